#pragma name X/Reflective/Spec

uniform sampler2D _LiveryMap;
uniform sampler2D _DiffuseMap;
uniform vec4 _DiffuseColor = vec4(1.0);
uniform float _Reflection = 1.0;
uniform float _Metallic = 0.5;

vec3 under(vec3 paint, vec4 layer) { return paint * (1.0 - layer.a) + layer.rgb * vOcclusion; }

void main()
{
    vec3 paint = mainTexture().rgb * vColor.rgb;
#ifdef HAS_LiveryMap
    paint = under(paint, texture(_LiveryMap, vUv));
#endif
#ifdef HAS_DiffuseMap
    paint = under(paint, texture(_DiffuseMap, vUv) * premultiplied(_DiffuseColor));
#endif

    vec3 normal = normalize(vNormal), toEye = normalize(vToEye), ray = reflect(-toEye, normal);
    vec3 mirrored = surroundings(ray);
    float facing = max(dot(normal, toEye), 0.0), toSun = dot(ray, ToSun);

    // Metal flakes: bright face on and around the sun, deep at the edges.
    vec3 flakes = vLight * (0.2 + 0.95 * facing * facing) + mirrored * 0.6 + SunColor * highlight(toSun, 4.0);
    vec3 light = mix(vLight, flakes, _Metallic);

    // Full sun would clip a saturated paint and flatten the shape.
    light /= 1.0 + 0.7 * max(max(light.r, light.b) - 1.0, 0.0);

    // A tinted coat deepens in the shade; merely darkened, yellow would turn olive.
    vec3 hue = paint / max(max(paint.r, paint.g), max(paint.b, 0.01));
    vec3 color = paint * mix(hue, vec3(1.0), clamp(brightness(light) * 0.75 + 0.15, 0.0, 1.0)) * light * 1.08;

    // A cube map cannot hold lights brighter than white, so the clear coat favours its brightest parts.
    float coat = _Reflection * min(brightness(vOcclusion), 1.0), glare = brightness(mirrored);
    color = mix(color, mirrored, coat * (mix(0.08, 0.7, fresnel(facing)) + 0.3 * glare * glare * glare));
    pixel = opaque(color + SunColor * coat * 2.0 * highlight(toSun, 260.0));
}
