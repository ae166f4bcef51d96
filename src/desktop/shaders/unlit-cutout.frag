#pragma name Unlit Cutout
#pragma queue cutout
#pragma twosided

void main()
{
    vec4 texel = mainTexture();
    if (texel.a < 0.45)
        discard;
    pixel = opaque(texel.rgb / texel.a * vColor.rgb);
}
