#pragma name Decal
#pragma queue decal
#pragma twosided

void main() { pixel = blended(mainTexture() * premultiplied(vColor)); }
