#pragma name Hidden/Finish
#pragma vertex screen

// The only full-resolution pass after the scene: edge smoothing, the lens layer and the colour effects.
uniform vec2 _Smooth = vec2(0.0); // the size of a pixel
uniform sampler2D _Lens;
uniform float _Grey = 0.0;
uniform vec4 _Filter = vec4(0.0);

#ifdef HAS_Smooth
// An unfiltered look at one channel costs the software renderer a fraction of a filtered one.
float corner(ivec2 centre, int x, int y)
{
    return texelFetch(_MainTex, clamp(centre + ivec2(x, y), ivec2(0), textureSize(_MainTex, 0) - 1), 0).g;
}

// Finds the way that an edge runs from the pixel's four corners, and blurs along it only.
vec4 scene()
{
    ivec2 at = ivec2(vUv / _Smooth);
    float falling = corner(at, -1, -1) - corner(at, 1, 1), rising = corner(at, -1, 1) - corner(at, 1, -1);
    vec2 along = vec2(rising - falling, rising + falling) * 0.5, size = abs(along);
    float contrast = max(size.x, size.y);
    along *= _Smooth * min(1.0 / (min(size.x, size.y) * 2.2 + 0.01), 1.4 / (contrast + 0.001)) * smoothstep(0.025, 0.09, contrast);
    return (texture(_MainTex, vUv + along) + texture(_MainTex, vUv - along)) * 0.5;
}
#else
vec4 scene() { return texture(_MainTex, vUv); }
#endif

void main()
{
    pixel = scene();
#ifdef HAS_Lens
    vec4 lens = texture(_Lens, vUv);
    pixel.rgb = pixel.rgb * (1.0 - lens.a) + lens.rgb;
#endif
#ifdef HAS_Filter
    vec3 filtered = pixel.rgb * _Filter.rgb;
    pixel.rgb = mix(pixel.rgb, filtered * (brightness(pixel.rgb) / max(brightness(filtered), 0.001)), _Filter.a);
#endif
#ifdef HAS_Grey
    pixel.rgb = mix(pixel.rgb, vec3(brightness(pixel.rgb)), _Grey);
#endif
}
