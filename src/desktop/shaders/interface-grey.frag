#pragma name UI/Default Grey
#pragma vertex interface

void main()
{
    vec4 color = texture(_MainTex, vUv) * vColor;
    pixel = vec4(vec3(brightness(color.rgb)), color.a);
}
