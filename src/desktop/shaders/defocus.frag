#pragma name Hidden/Defocus
#pragma vertex screen

// Pass 0 blurs along _Offset, 2 rates the depth against what is in the middle of the picture, 1 mixes by that.
uniform vec2 _Offset = vec2(0.0);
uniform float _EdgeSpread = 1.0;
uniform float _Blur = 1.0;
uniform sampler2D _BlurTex;
uniform sampler2D _zBlurred;
uniform sampler2D _CameraDepth;

void main()
{
#if PASS == 0
    pixel = texture(_MainTex, vUv) * 0.4 + (texture(_MainTex, vUv + 3.0 * _Offset) + texture(_MainTex, vUv - 3.0 * _Offset)) * 0.3;
#elif PASS == 2
    // One minus the stored depth falls off as one over the distance, as a real lens's circle of confusion does.
    float focus = 1.0 - texture(_CameraDepth, vec2(0.5)).r, here = 1.0 - texture(_CameraDepth, vUv).r;
    pixel = vec4(clamp(abs(here - focus) / max(max(here, focus), 1e-6) * 2.0 - 0.3, 0.0, 1.0));
#else
    float amount = clamp(texture(_zBlurred, vUv).r * (0.5 + 0.5 * _EdgeSpread) * _Blur, 0.0, 1.0);
    pixel = mix(texture(_MainTex, vUv), texture(_BlurTex, vUv), amount);
#endif
}
