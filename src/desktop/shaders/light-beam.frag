#pragma name LightBeam
#pragma queue transparent

void main()
{
    // Thickest through the middle of the cone and nearest the lamp, where v is 1.
    float facing = dot(normalize(vNormal), normalize(vToEye));
    pixel = vec4(vColor.rgb * vColor.a * facing * facing * vUv.y * vUv.y * (1.0 - fog()), 0.0);
}
