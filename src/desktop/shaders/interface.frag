#pragma name UI/Default
#pragma vertex interface

void main() { pixel = texture(_MainTex, vUv) * vColor; }
