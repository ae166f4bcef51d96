#pragma name Refraction

uniform sampler2D _R;
uniform sampler2D _G;
uniform sampler2D _B;
uniform float _Refraction = 0.05;

void main()
{
    vec3 normal = normalize(vNormal);
    vec2 place = vScreen.xy / vScreen.z;
    vec2 bend = vec2(-dot(normal, normalize(ViewRight)), dot(normal, normalize(ViewUp))) * _Refraction;
    vec3 behind = vec3(texture(_R, place + bend * 0.9).r, texture(_G, place + bend).g, texture(_B, place + bend * 1.1).b);
    pixel = vec4(behind * vColor.rgb + 0.4 * fresnel(dot(normal, normalize(vToEye))), 1.0);
}
