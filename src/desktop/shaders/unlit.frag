#pragma name Unlit

void main() { pixel = opaque(mainTexture().rgb * vColor.rgb); }
