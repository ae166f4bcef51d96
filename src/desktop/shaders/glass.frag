#pragma name Glass
#pragma queue transparent

uniform float _Reflection = 1.0;

void main()
{
    vec3 normal = normalize(vNormal), toEye = normalize(vToEye), ray = reflect(-toEye, normal);
    vec3 mirrored = surroundings(ray);
    float glare = brightness(mirrored);
    float share = min(_Reflection * (mix(0.13, 0.8, fresnel(dot(normal, toEye))) + 0.2 * glare * glare), 1.0);
    vec4 tint = vec4(lit(mainTexture().rgb), 1.0) * vColor.a;
    vec3 sun = SunColor * _Reflection * 2.0 * highlight(dot(ray, ToSun), 400.0);
    pixel = blended(mix(tint, vec4(mirrored, 1.0), share) + vec4(sun, 0.0));
}
