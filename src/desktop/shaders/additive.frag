#pragma name Additive
#pragma queue transparent
#pragma twosided

void main() { pixel = vec4(mainTexture().rgb * vColor.rgb * vColor.a * (1.0 - fog()), 0.0); }
