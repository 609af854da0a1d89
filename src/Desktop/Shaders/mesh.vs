#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec3 meshExtents;      // half size of the mesh's bounds, in its own units

out vec3 fragPosition;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec3 objectLocal;          // the point within the mesh's bounds, -1 to 1 on each axis

#ifdef LIQUID_SURFACE
// Whatever varies linearly over a triangle is worked out here, per vertex, not per pixel.
uniform float _Fill;
uniform float _WobbleX;
uniform float _WobbleZ;

// The surface's slope per unit of wobble, and the steepest it gets: a fast drag piles the
// wobble up far beyond what still reads as liquid sloshing in a long block.
const float Tilt = 1.0;
const float MaxSlope = 0.12;

out vec2 belowSurface;         // how far the surface is above the point: in units, and in the liquid's heights
flat out vec3 surfaceNormal;
#endif

void main()
{
    objectLocal = vertexPosition / max(meshExtents, vec3(1e-4));
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragTexCoord = vertexTexCoord;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#ifdef LIQUID_SURFACE
    vec3 origin = matModel[3].xyz;
    float halfHeight = meshExtents.y * length(matModel[1].xyz);
    vec3 rel = fragPosition - origin;
    float slopeX = clamp(_WobbleX * Tilt, -MaxSlope, MaxSlope);
    float slopeZ = clamp(_WobbleZ * Tilt, -MaxSlope, MaxSlope);
    // The scene's +Z is raylib's -Z.
    float surface = origin.y + (clamp(_Fill, 0.0, 1.0) * 2.0 - 1.0) * halfHeight + rel.x * slopeX - rel.z * slopeZ;
    float above = surface - fragPosition.y;
    belowSurface = vec2(above, above / max(halfHeight * 2.0, 1e-4));
    surfaceNormal = normalize(vec3(-slopeX, 1.0, slopeZ));
#endif
}
