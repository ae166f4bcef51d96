#pragma name Road

// The last frame at low resolution, smeared upright. The renderer supplies it only to wet roads.
uniform sampler2D _LastFrame;

// How far away the mirrored things are taken to stand, in metres.
const float MirrorDistance = 60.0;

#ifdef HAS_RoadLight
// A street with baked light draws its own markings, which stay sharp at any distance. Its uv is (metres from the centre
// line, steps of 6 m along it); its vertex colour is (the place in the light map, 1 where marked, half the width).
uniform sampler2D _RoadLight;
uniform vec3 _CentreColor = vec3(0.9);

const float Lane = 3.6, LightRange = 2.0;

// The share of a pixel that a line covers.
float line(float away, float halfWidth, float pixelWidth)
{
    return clamp((halfWidth - abs(away)) / pixelWidth + 0.5, 0.0, min(1.0, 2.0 * halfWidth / pixelWidth + 0.1));
}

vec3 marked(vec3 asphalt)
{
    vec2 pixelSize = fwidth(vUv);
    float across = abs(vUv.x), worn = step(0.99, vColor.b) * (0.2 + 2.4 * asphalt.g);
    float dash = line(fract(vUv.y / 3.0) * 3.0 - 1.5, 0.6, pixelSize.y);
    float white = dash * line(abs(across - 1.5 * Lane) - 0.5 * Lane, 0.1, pixelSize.x) + line(vColor.a - 2.3 - across, 0.1, pixelSize.x);
    return mix(mix(asphalt, vec3(0.92), white * worn), _CentreColor, line(across - 0.2, 0.08, pixelSize.x) * worn);
}
#endif

void main()
{
#ifdef HAS_RoadLight
    vec3 albedo = texture(_MainTex, vUv * vec2(0.25 / Lane, 0.125), -1.0).rgb;
    vec3 color = marked(albedo) * textureLod(_RoadLight, vColor.rg, 0.0).rgb * LightRange;
#else
#ifdef HAS_MainTex
    // Seen at a grazing angle without anisotropic filtering, the markings need a sharper level.
    vec3 albedo = texture(_MainTex, vUv, -1.0).rgb;
#else
    vec3 albedo = vec3(1.0);
#endif
    vec3 color = lit(albedo);
#endif

#ifdef HAS_LastFrame
    float wet = smoothstep(0.4, 1.0, _Glossiness), grain = fract(albedo.g * 9.0) - 0.5;
    vec3 ray = normalize(vToEye) * vec3(-1.0, 1.0, -1.0);
    vec4 clip = WorldToClip * vec4(Eye - vToEye + ray * MirrorDistance, 1.0);
    vec2 place = 0.5 + clip.xy / clip.w * vec2(0.5, -0.5);
    vec3 mirrored = textureLod(_LastFrame, place + grain * vec2(0.006, 0.02), 0.0).rgb;
    mirrored *= 0.5 + 0.8 * brightness(mirrored);
    color = color * (1.0 - 0.45 * wet) + mirrored * wet * mix(0.12, 0.8, fresnel(ray.y));
#endif
    pixel = opaque(color);
}
