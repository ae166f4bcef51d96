layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec4 _Color = vec4(1.0);

void main()
{
    vUv = uv;
    vColor = premultiplied(color * _Color);
    vPlace = position / TargetSize;
    gl_Position = vec4(2.0 * vPlace.x - 1.0, (1.0 - 2.0 * vPlace.y) * FlipY, 0.0, 1.0);
}
