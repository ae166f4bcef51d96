#pragma name Hidden/Filter
#pragma vertex screen

// Pass 0 copies, 1 averages four looks _Offset apart, 2 blurs along _Offset, 3 keeps what is above _Threshold.
uniform vec2 _Offset = vec2(0.0);
uniform float _Threshold = 0.0;

vec4 look(vec2 offset) { return texture(_MainTex, vUv + offset); }

void main()
{
#if PASS == 1
    vec2 across = vec2(_Offset.x, -_Offset.y);
    pixel = (look(_Offset) + look(-_Offset) + look(across) + look(-across)) * 0.25;
#elif PASS == 2
    // Nine Gaussian weights in five looks, each outer one landing between two pixels.
    pixel = look(vec2(0.0)) * 0.227
        + (look(_Offset * 1.385) + look(_Offset * -1.385)) * 0.3162
        + (look(_Offset * 3.231) + look(_Offset * -3.231)) * 0.0703;
#elif PASS == 3
    // Going by the strongest channel lets a red lamp glow as a white one does.
    vec3 color = look(vec2(0.0)).rgb;
    pixel = vec4(color * smoothstep(_Threshold, 1.0, max(color.r, max(color.g, color.b))), 1.0);
#else
    pixel = look(vec2(0.0));
#endif
}
