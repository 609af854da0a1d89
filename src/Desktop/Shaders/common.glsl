// Lighting shared by the lit shaders. Positions and directions are in raylib's world space.
uniform vec3 lightDirection;   // towards the main light
uniform vec3 lightColor;
uniform vec3 skyColor;         // ambient from above
uniform vec3 groundColor;      // ambient from below
uniform vec3 viewPosition;
uniform int pointLightCount;
uniform vec3 pointLightPosition[4];
uniform vec3 pointLightColor[4];
uniform float pointLightRange[4];
uniform mat4 matModel;
uniform vec3 meshExtents;      // half size of the mesh's bounds, in its own units
uniform float time;

vec3 ambientLight(vec3 n)
{
    return mix(groundColor, skyColor, n.y * 0.5 + 0.5);
}

// Diffuse light reaching a point; the specular part of every light is added to specular.
vec3 directLight(vec3 p, vec3 n, vec3 v, float shininess, inout vec3 specular)
{
    vec3 l = normalize(lightDirection);
    vec3 light = lightColor * max(dot(n, l), 0.0);
    specular += lightColor * pow(max(dot(n, normalize(l + v)), 0.0), shininess);
    for (int i = 0; i < 4; i++)
    {
        if (i >= pointLightCount) break;
        vec3 toLight = pointLightPosition[i] - p;
        float d = length(toLight);
        float fall = clamp(1.0 - d / pointLightRange[i], 0.0, 1.0);
        fall *= fall;
        vec3 pl = toLight / max(d, 1e-4);
        light += pointLightColor[i] * max(dot(n, pl), 0.0) * fall;
        specular += pointLightColor[i] * pow(max(dot(n, normalize(pl + v)), 0.0), shininess) * fall;
    }
    return light;
}

float fresnel(vec3 n, vec3 v, float power)
{
    return pow(1.0 - clamp(abs(dot(n, v)), 0.0, 1.0), power);
}

vec3 objectOrigin() { return matModel[3].xyz; }
float objectHalfHeight() { return meshExtents.y * length(matModel[1].xyz); }
