#pragma name Sky
#pragma queue sky
#pragma vertex screen

uniform vec3 _Zenith = vec3(0.16, 0.38, 0.8);
uniform vec3 _Horizon = vec3(0.72, 0.84, 0.95);
uniform vec3 _Ground = vec3(0.5, 0.56, 0.62);
uniform vec3 _Tint = vec3(1.0);
uniform vec3 _SunColor = vec3(0.0);
uniform vec3 _SunDirection = vec3(0.0);
uniform float _SunSize = 3.0;
uniform sampler2D _Clouds;
uniform vec4 _CloudColor = vec4(1.0);
uniform float _CloudScale = 0.25;
uniform float _Stars = 0.0;
uniform sampler2D _Panorama;

float stars(vec3 ray)
{
    vec2 place = ray.xz / (1.0 + ray.y) * 110.0, cell = floor(place);
    vec3 chance = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    chance += dot(chance, chance.yzx + 33.33);
    chance = fract((chance.xxy + chance.yzz) * chance.zyx);
    vec2 offset = place - cell - 0.25 - 0.5 * chance.xy;
    return max(1.0 - 40.0 * dot(offset, offset), 0.0) * max(chance.z * 10.0 - 9.0, 0.0) * clamp(ray.y * 5.0, 0.0, 1.0);
}

void main()
{
    vec3 ray = normalize(vRay);
    float haze = 1.0 - max(ray.y, 0.0);
    haze *= haze;
    vec3 color = mix(mix(_Zenith, _Horizon, haze * haze), _Ground, clamp(-ray.y * 8.0, 0.0, 1.0));

#ifdef HAS_Stars
    color += stars(ray) * _Stars * 1.5;
#endif
#ifdef HAS_SunColor
#ifdef HAS_SunDirection
    vec3 aside = ray - normalize(_SunDirection);
#else
    vec3 aside = ray - ToSun;
#endif
    float radii = length(aside) / radians(_SunSize * 0.5);
    color += _SunColor * (clamp((1.0 - radii) * 8.0, 0.0, 1.0) + 0.6 / (1.0 + 0.25 * radii + 0.02 * radii * radii));
#endif
#ifdef HAS_Clouds
    vec2 overhead = ray.xz / (abs(ray.y) + 0.12) * _CloudScale + Seconds * 0.002;
    vec4 cloud = texture(_Clouds, overhead) * premultiplied(_CloudColor) * clamp(ray.y * 9.0, 0.0, 1.0);
    color = color * (1.0 - cloud.a) + cloud.rgb;
#endif
#ifdef HAS_Panorama
    vec2 around = vec2(atan(ray.x, ray.z) / 6.2831853 + 0.5, clamp(1.0 - asin(ray.y) / 1.5707963, 0.004, 0.996));
    vec4 scenery = textureLod(_Panorama, around, 0.0);
    color = color * (1.0 - scenery.a) + scenery.rgb;
#endif

    // A little noise hides the steps of a long, dark gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(color * _Tint + dither / 255.0, 1.0);
}
