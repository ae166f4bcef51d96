// One triangle that covers the target, at the far plane.
void main()
{
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    vec2 place = vec2(2.0 * vUv.x - 1.0, 1.0 - 2.0 * vUv.y);
    vRay = ViewForward + ViewRight * place.x + ViewUp * place.y;
    gl_Position = vec4(place.x, place.y * FlipY, 1.0, 1.0);
}
