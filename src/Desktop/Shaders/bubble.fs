in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;

uniform vec4 _MainColor;

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    vec3 v = normalize(viewPosition - fragPosition);
    vec3 specular = vec3(0.0);
    vec3 light = directLight(fragPosition, n, v, 80, specular);
    float edge = facing(n, v);
    edge *= edge;
    vec3 rgb = _MainColor.rgb * (ambientLight(n) + light * 0.6) + specular + edge * 0.35;
    finalColor = vec4(rgb, clamp(0.78 + edge * 0.22, 0.0, 1.0) * max(_MainColor.a, 0.0));
}
