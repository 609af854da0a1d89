in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;

uniform vec4 _Color;

out vec4 finalColor;

void main()
{
    // A faint edge keeps flat shapes readable without lighting.
    vec2 edge = abs(fragTexCoord - 0.5) * 2.0;
    float rim = smoothstep(0.8, 1.0, max(edge.x, edge.y)) * 0.15;
    finalColor = vec4(_Color.rgb + rim, _Color.a);
}
