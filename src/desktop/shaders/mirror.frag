#pragma name Mirror

uniform sampler2D _Mirror;
uniform float _Reflection = 0.4;

void main()
{
    vec3 color = lit(mainTexture().rgb);
#ifdef HAS_Mirror
    color += textureProj(_Mirror, vScreen).rgb * _Reflection * vColor.a;
#endif
    pixel = opaque(color);
}
