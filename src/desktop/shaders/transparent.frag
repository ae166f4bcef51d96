#pragma name X/Transparent/Diffuse
#pragma queue transparent

void main()
{
    vec4 texel = mainTexture();
    pixel = blended(vec4(lit(texel.rgb), texel.a) * vColor.a);
}
