#pragma name iPhone/ColorSolidTexture

void main() { pixel = opaque(lit(mainTexture().rgb) * (1.0 - vShine.a) + vShine.rgb); }
