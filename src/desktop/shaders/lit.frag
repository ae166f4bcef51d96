#pragma name Lit

void main() { pixel = opaque(lit(mainTexture().rgb)); }
