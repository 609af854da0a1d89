#version 330
in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;

uniform vec4 colDiffuse;
uniform vec3 lightDirection;   // towards the light, world space
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform float glossiness;

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 l = normalize(lightDirection);
    vec3 v = normalize(viewPosition - fragPosition);
    float diffuse = max(dot(n, l), 0.0);
    float specular = pow(max(dot(n, normalize(l + v)), 0.0), 48.0) * glossiness;
    float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.25;
    vec3 rgb = colDiffuse.rgb * (ambientColor + lightColor * diffuse) + lightColor * specular + rim;
    finalColor = vec4(rgb, colDiffuse.a);
}
