#pragma name Gauge
#pragma queue overlay
#pragma twosided

uniform float _Fill = 1.0;
uniform vec4 _EmptyColor = vec4(0.3, 0.3, 0.3, 0.5);

void main()
{
    float beyond = clamp((vUv.x - _Fill) / fwidth(vUv.x) + 0.5, 0.0, 1.0);
    pixel = mainTexture() * premultiplied(vColor * mix(vec4(1.0), _EmptyColor, beyond));
}
