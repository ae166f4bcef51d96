#pragma name iPhone/AlphaBlend_Color
#pragma queue ghost

void main()
{
    float rim = 1.0 - abs(dot(normalize(vNormal), normalize(vToEye)));
    vec3 color = mainTexture().rgb * vColor.rgb * (0.35 + 0.65 * vLight);
    vec3 glow = (vColor.rgb + 0.4) * rim * rim * rim * min(1.0 - vColor.a, vColor.a);
    pixel = blended(vec4(color * vColor.a + glow, vColor.a));
}
