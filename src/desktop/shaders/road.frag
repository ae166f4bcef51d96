#pragma name Road

// The last frame at low resolution, smeared upright. The renderer supplies it only to wet roads.
uniform sampler2D _LastFrame;

// How far away the mirrored things are taken to stand, in metres.
const float MirrorDistance = 60.0;

void main()
{
#ifdef HAS_MainTex
    // Seen at a grazing angle without anisotropic filtering, the markings need a sharper level.
    vec3 albedo = texture(_MainTex, vUv, -1.0).rgb;
#else
    vec3 albedo = vec3(1.0);
#endif
    vec3 color = lit(albedo);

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
