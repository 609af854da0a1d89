in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragTexCoord;

uniform vec4 _SideColor;
uniform vec4 _TopColor;
uniform float _Fill;
uniform float _WobbleX;
uniform float _WobbleZ;

out vec4 finalColor;

// The surface's slope per unit of wobble, and the steepest it gets: a fast drag piles the
// wobble up far beyond what still reads as liquid sloshing in a long block.
const float Tilt = 1.0;
const float MaxSlope = 0.12;

void main()
{
    vec3 origin = objectOrigin();
    float halfHeight = objectHalfHeight();
    vec3 rel = fragPosition - origin;
    float slopeX = clamp(_WobbleX * Tilt, -MaxSlope, MaxSlope);
    float slopeZ = clamp(_WobbleZ * Tilt, -MaxSlope, MaxSlope);
    // The scene's +Z is raylib's -Z.
    float surface = origin.y + (clamp(_Fill, 0.0, 1.0) * 2.0 - 1.0) * halfHeight
                  + rel.x * slopeX - rel.z * slopeZ;
    if (fragPosition.y > surface) discard;

    vec3 v = normalize(viewPosition - fragPosition);
    vec3 specular = vec3(0.0);
    if (!gl_FrontFacing)
    {
        // Inside faces seen through the cut stand in for the liquid's surface.
        vec3 up = normalize(vec3(-slopeX, 1.0, slopeZ));
        vec3 light = directLight(fragPosition, up, v, 60.0, specular);
        // Seen from above the surface would wash out to its light colour; keep some of the body in it.
        vec3 top = mix(_SideColor.rgb, _TopColor.rgb, 0.55) * (0.8 + 0.25 * light) + specular * 0.5;
        finalColor = vec4(top, 1.0);
        return;
    }
    vec3 n = normalize(fragNormal);
    vec3 light = directLight(fragPosition, n, v, 50.0, specular);
    float depth = clamp((surface - fragPosition.y) / max(halfHeight * 2.0, 1e-4), 0.0, 1.0);
    vec3 body = mix(_SideColor.rgb * 1.12, _SideColor.rgb * 0.72, depth);
    vec3 rgb = body * (ambientLight(n) * 0.9 + light * 0.55) + specular * 0.45;
    // A bright meniscus where the liquid meets the glass, and a glow through the body.
    float meniscus = smoothstep(0.07, 0.0, surface - fragPosition.y);
    rgb = mix(rgb, _TopColor.rgb * 1.1, meniscus * 0.8);
    rgb += _TopColor.rgb * fresnel(n, v, 2.0) * 0.25;
    finalColor = vec4(rgb, 1.0);
}
