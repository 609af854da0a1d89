in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec3 objectLocal;

uniform vec4 _Color;   // rgb tints the glass, alpha scales how much of it shows

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 v = normalize(viewPosition - fragPosition);
    vec3 specular = vec3(0.0);
    directLight(fragPosition, n, v, 90, specular);
    float t = facing(n, v);
    float edge = t * t * sqrt(t);
    // A soft streak across the front, as light caught in thick glass.
    float streak = smoothstep(0.18, 0.0, abs(objectLocal.x * 0.35 + objectLocal.y - 0.55)) * 0.35;
    vec3 tint = _Color.rgb;
    float alpha = clamp((0.05 + edge * 0.5 + streak + specular.r * 0.8) * _Color.a, 0.0, 1.0);
    vec3 rgb = mix(tint * 0.9, vec3(1.0), clamp(edge * 0.5 + streak + specular.r, 0.0, 1.0));
    finalColor = vec4(rgb, alpha);
}
