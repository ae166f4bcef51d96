#pragma name Cutout
#pragma queue cutout
#pragma twosided

uniform float _Cutoff = 0.5;

void main()
{
    vec4 texel = mainTexture();
    if (texel.a < _Cutoff)
        discard;
    pixel = opaque(lit(texel.rgb / texel.a));
}
