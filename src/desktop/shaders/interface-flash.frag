#pragma name UI/LogoFlash
#pragma vertex interface

// A slanted gleam crosses the window, and so the image, once in this many seconds.
uniform float _Period = 1.6;

void main()
{
    vec4 color = texture(_MainTex, vUv) * vColor;
    float fromGleam = fract(vPlace.x + 0.2 * vPlace.y - Seconds / _Period) - 0.5;
    pixel = vec4(color.rgb + color.a * 0.5 * smoothstep(0.035, 0.0, abs(fromGleam)), color.a);
}
