#pragma name UI/Additive
#pragma vertex interface

void main() { pixel = vec4(texture(_MainTex, vUv).rgb * vColor.rgb, 0.0); }
