#pragma name Hidden/Finish
#pragma vertex screen

// The only full-resolution pass after the scene: edge smoothing, the lens layer and the colour effects.
uniform vec2 _Smooth = vec2(0.0); // the size of a pixel
uniform sampler2D _Lens;
uniform float _Grey = 0.0;
uniform vec4 _Filter = vec4(0.0);

#ifdef HAS_Smooth
float corner(float x, float y) { return brightness(texture(_MainTex, vUv + _Smooth * vec2(x, y)).rgb); }

// Finds the way that an edge runs from the pixel's four corners, and blurs along it only.
vec4 scene()
{
    float falling = corner(-0.5, -0.5) - corner(0.5, 0.5), rising = corner(-0.5, 0.5) - corner(0.5, -0.5);
    vec2 along = vec2(rising - falling, rising + falling), size = abs(along);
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
