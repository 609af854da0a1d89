in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;

uniform vec4 _Color;
uniform float _Glossiness;

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 v = normalize(viewPosition - fragPosition);
    vec3 specular = vec3(0.0);
    vec3 light = directLight(fragPosition, n, v, 40, specular);
    float edge = facing(n, v);
    vec3 rgb = _Color.rgb * (ambientLight(n) + light) + specular * _Glossiness + edge * edge * edge * 0.12;
    finalColor = vec4(rgb, _Color.a);
}
