#pragma name iPhone/AlphaBlend_Color
#pragma queue ghost

void main()
{
    float rim = 1.0 - abs(dot(normalize(vNormal), normalize(vToEye)));
    vec3 color = mainTexture().rgb * vColor.rgb * (0.35 + 0.65 * vLight);

    // A cold light of its own grows as the paint fades, or a dark car would be lost on the road.
    vec3 glow = vec3(0.3, 0.7, 1.0) * (0.35 + 2.2 * rim * rim) * min(1.0 - vColor.a, vColor.a);
    pixel = blended(vec4(color * vColor.a + glow, vColor.a));
}
