#pragma name Blended
#pragma queue transparent
#pragma twosided

void main() { pixel = blended(mainTexture() * premultiplied(vColor)); }
