// The linker drops whichever of these a fragment stage does not read.
VARYING vec2 vUv;
VARYING vec4 vColor;      // the vertex's times the material's
VARYING vec3 vLight;      // ambient, direct and baked
VARYING vec3 vShade;      // vColor times vLight
VARYING vec3 vOcclusion;  // the vertex's colour alone
VARYING vec3 vNormal;
VARYING vec3 vToEye;
VARYING float vGloss;
VARYING float vFog;
VARYING vec4 vShine;      // a whole reflection, worked out per vertex; alpha is what it hides
VARYING vec3 vScreen;     // divide by z for the place in a picture of this view

uniform float _Glossiness = 0.0;

// The fixed powers are spelled out because pow() is slow in software.
float fresnel(float facing)
{
    float grazing = 1.0 - clamp(facing, 0.0, 1.0);
    grazing *= grazing;
    return grazing * grazing;
}

// Close to pow(alignment, sharpness), with a longer tail.
float highlight(float alignment, float sharpness)
{
    float lobe = 1.0 / (1.0 + sharpness * 0.5 * (1.0 - alignment));
    return lobe * lobe * lobe;
}

vec3 ambientReflection(vec3 ray)
{
    vec3 above = mix(AmbientEquator * 1.9, AmbientSky * 1.2, clamp(ray.y * 2.5, 0.0, 1.0));
    return mix(AmbientGround * 0.5, above, smoothstep(-0.02, 0.05, ray.y));
}

#ifdef FRAGMENT
uniform samplerCube _Cube;
uniform sampler2D _EmissionMap;
uniform vec3 _EmissionColor = vec3(1.0);
uniform sampler2D _LightMap;
uniform sampler2D _LightMapDirection;

vec4 mainTexture()
{
#ifdef HAS_MainTex
    return texture(_MainTex, vUv);
#else
    return vec4(1.0);
#endif
}

vec3 surroundings(vec3 ray)
{
#ifdef HAS_Cube
    return textureLod(_Cube, ray, 0.0).rgb;
#else
    return ambientReflection(ray);
#endif
}

// A texture's colour as the light and the emission map leave it.
vec3 lit(vec3 albedo)
{
    vec3 color = albedo * vShade;
#ifdef HAS_LightMap
    vec3 baked = texture(_LightMap, vUv).rgb;
#ifdef HAS_LightMapDirection
    baked *= 0.5 + 0.5 * dot(vNormal, texture(_LightMapDirection, vUv).xyz * 2.0 - 1.0);
#endif
    color += albedo * vColor.rgb * baked;
#endif
#ifdef HAS_EmissionMap
    color += texture(_EmissionMap, vUv).rgb * _EmissionColor;
#endif
    return color;
}

float fog() { return clamp(vFog, 0.0, FogLimit); }

vec4 opaque(vec3 color) { return vec4(mix(color, FogColor, fog()), 1.0); }

vec4 blended(vec4 color) { return vec4(mix(color.rgb, FogColor * color.a, fog()), color.a); }
#endif
