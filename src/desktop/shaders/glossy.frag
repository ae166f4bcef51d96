#pragma name Legacy Shaders/Diffuse

void main()
{
    vec3 normal = normalize(vNormal), toEye = normalize(vToEye), ray = reflect(-toEye, normal);
    vec3 albedo = mainTexture().rgb, mirrored = surroundings(ray);

    // The glossiest surfaces turn into metal, which tints what it mirrors.
    vec3 color = lit(albedo) * mix(vec3(1.0), 0.3 + 1.3 * mirrored, smoothstep(0.6, 1.0, vGloss) * 0.8);
    color = mix(color, mirrored, vGloss * mix(0.1, 0.7, fresnel(dot(normal, toEye))));
    pixel = opaque(color + SunColor * vGloss * highlight(dot(ray, ToSun), 8.0 + 90.0 * vGloss * vGloss));
}
