in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;

uniform vec4 _SideColor;
uniform vec4 _TopColor;
uniform float _Fill;
uniform vec4 _RemapX;   // x: the fill drawn as empty, y: the fill drawn as full
uniform vec4 _RemapY;   // x, y: height of the surface when empty and full (0 foot, 1 top); w: ripple speed

out vec4 finalColor;

void main()
{
    vec3 origin = objectOrigin();
    float halfHeight = objectHalfHeight();
    float span = _RemapX.y - _RemapX.x;
    float t = span != 0.0 ? clamp((_Fill - _RemapX.x) / span, 0.0, 1.0) : clamp(_Fill, 0.0, 1.0);
    float height = mix(_RemapY.x, _RemapY.y, t);
    vec3 rel = fragPosition - origin;
    float ripple = sin(rel.x * 9.0 + time * _RemapY.w) * 0.012 + sin(rel.z * 7.0 - time * _RemapY.w * 0.8) * 0.01;
    float surface = origin.y + (height * 2.0 - 1.0) * halfHeight + ripple * step(0.001, t) * step(t, 0.999);
    if (fragPosition.y > surface || t <= 0.0) discard;

    vec3 side = _SideColor.a > 0.0 ? _SideColor.rgb : _TopColor.rgb * 0.8;
    vec3 v = normalize(viewPosition - fragPosition);
    // Inside faces seen through the cut are the surface. Both sides share one lighting call: this
    // rasteriser works through both arms of a branch for every pixel.
    bool inside = !gl_FrontFacing;
    vec3 n = inside ? vec3(0.0, 1.0, 0.0) : normalize(fragNormal);
    vec3 specular = vec3(0.0);
    vec3 light = directLight(fragPosition, n, v, inside ? 60 : 50, specular);
    if (inside)
    {
        finalColor = vec4(_TopColor.rgb * (0.75 + 0.35 * light) + specular * 0.5, 1.0);
        return;
    }
    float depth = clamp((surface - fragPosition.y) / max(halfHeight * 2.0, 1e-4), 0.0, 1.0);
    vec3 body = mix(side * 1.12, side * 0.7, depth);
    vec3 rgb = body * (ambientLight(n) * 0.9 + light * 0.55) + specular * 0.45;
    rgb = mix(rgb, _TopColor.rgb * 1.1, smoothstep(0.06, 0.0, surface - fragPosition.y) * 0.8);
    float edge = facing(n, v);
    rgb += _TopColor.rgb * edge * edge * 0.25;
    finalColor = vec4(rgb, 1.0);
}
