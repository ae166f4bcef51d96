#pragma name Hidden/Lens
#pragma vertex screen

// Gathers every soft effect, at low resolution, into one layer: its alpha hides the scene and its colour is added.
uniform sampler2D _Glow;
uniform sampler2D _Dirt;
uniform sampler2D _Blurred;
uniform float _GlowAmount = 0.0;
uniform float _DirtAmount = 0.0;
uniform float _BlurAmount = 0.0;
uniform float _Streaks = 0.0;
uniform float _Vignette = 0.0;

const int StreakLooks = 8;

void main()
{
    vec2 outward = vUv - vec2(0.5, 0.48);
    float edge = length(outward);
    pixel = vec4(0.0);

#ifdef HAS_Streaks
    vec3 streak = vec3(0.0);
    for (int i = 0; i < StreakLooks; i++)
        streak += texture(_MainTex, vUv - outward * edge * _Streaks * 0.2 * float(i) / float(StreakLooks)).rgb;
    pixel = vec4(streak / float(StreakLooks), 1.0) * smoothstep(0.2, 0.48, edge) * min(_Streaks * 1.5, 1.0);
#endif
#ifdef HAS_Blurred
    pixel = mix(pixel, vec4(texture(_Blurred, vUv).rgb, 1.0), min(_BlurAmount, 1.0));
#endif
    pixel = mix(pixel, vec4(0.0, 0.0, 0.0, 1.0), _Vignette * smoothstep(0.3, 0.75, edge));
#ifdef HAS_Glow
    vec3 glow = texture(_Glow, vUv).rgb;

    // Less is added where the picture is bright already, so that a day sky does not burn out.
    pixel.rgb += glow * _GlowAmount * (1.0 - 0.85 * texture(_MainTex, vUv).rgb);
#ifdef HAS_DirtAmount
    pixel.rgb += texture(_Dirt, vUv).rgb * (glow + 0.1) * _DirtAmount;
#endif
#endif
}
