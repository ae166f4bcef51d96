layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 lightAndGloss;

uniform mat4 Model;
uniform vec4 _Color = vec4(1.0);
uniform vec4 _TintColor = vec4(1.0);
uniform vec4 _Tiling = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec2 _Scroll = vec2(0.0);
uniform float _Emission = 0.0;
uniform float _Fog = 1.0;

// The ghost's depth pass and colour pass must agree to the bit.
invariant gl_Position;

void main()
{
    vec4 world = Model * vec4(position, 1.0);
    vec4 clip = WorldToClip * world;
    gl_Position = vec4(clip.x, clip.y * FlipY, clip.zw);
    vScreen = vec3(clip.w + clip.x, clip.w - clip.y, 2.0 * clip.w);

    vec3 turned = mat3(Model) * normal;
    vNormal = turned * inversesqrt(dot(turned, turned) + 1e-12);
    vToEye = Eye - world.xyz;
    vUv = uv * _Tiling.xy + _Tiling.zw + fract(_Scroll * Seconds);
    vFog = (clip.w * FogRamp.x + FogRamp.y) * _Fog;
    vGloss = min(lightAndGloss.w + _Glossiness, 1.0);

    vOcclusion = color.rgb;
    vColor = color * _Color * _TintColor;
    vLight = mix(AmbientEquator, vNormal.y > 0.0 ? AmbientSky : AmbientGround, abs(vNormal.y))
        + SunColor * max(dot(vNormal, ToSun), 0.0)
        + lightAndGloss.rgb + _Emission;
    vShade = vColor.rgb * vLight;

    vec3 toEye = normalize(vToEye);
    vec3 ray = reflect(-toEye, vNormal);
    float mirrored = vGloss * mix(0.12, 0.6, fresnel(dot(vNormal, toEye)));
    vShine = vec4(ambientReflection(ray) * mirrored + SunColor * vGloss * 0.5 * highlight(dot(ray, ToSun), 10.0), mirrored);
}
