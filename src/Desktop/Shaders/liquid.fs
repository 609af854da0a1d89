in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec2 belowSurface;
flat in vec3 surfaceNormal;

uniform vec4 _SideColor;
uniform vec4 _TopColor;

out vec4 finalColor;

void main()
{
    float above = belowSurface.x;
    if (above < 0.0) discard;

    vec3 v = normalize(viewPosition - fragPosition);
    // Inside faces seen through the cut stand in for the liquid's surface. Both sides share one
    // lighting call: this rasteriser works through both arms of a branch for every pixel.
    bool inside = !gl_FrontFacing;
    vec3 n = inside ? surfaceNormal : normalize(fragNormal);
    vec3 specular = vec3(0.0);
    vec3 light = directLight(fragPosition, n, v, inside ? 60 : 50, specular);
    if (inside)
    {
        // Seen from above the surface would wash out to its light colour; keep some of the body in it.
        vec3 top = mix(_SideColor.rgb, _TopColor.rgb, 0.55) * (0.8 + 0.25 * light) + specular * 0.5;
        finalColor = vec4(top, 1.0);
        return;
    }
    float depth = clamp(belowSurface.y, 0.0, 1.0);
    vec3 body = mix(_SideColor.rgb * 1.12, _SideColor.rgb * 0.72, depth);
    vec3 rgb = body * (ambientLight(n) * 0.9 + light * 0.55) + specular * 0.45;
    // A bright meniscus where the liquid meets the glass, and a glow through the body.
    float meniscus = smoothstep(0.07, 0.0, above);
    rgb = mix(rgb, _TopColor.rgb * 1.1, meniscus * 0.8);
    float edge = facing(n, v);
    rgb += _TopColor.rgb * edge * edge * 0.25;
    finalColor = vec4(rgb, 1.0);
}
