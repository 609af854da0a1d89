// Lighting shared by the lit shaders. Positions and directions are in raylib's world space.
uniform vec3 lightDirection;   // towards the main light, of length 1
uniform vec3 lightColor;
uniform vec3 skyColor;         // ambient from above
uniform vec3 groundColor;      // ambient from below
uniform vec3 viewPosition;
#ifdef POINT_LIGHTS
uniform int pointLightCount;
uniform vec3 pointLightPosition[4];
uniform vec3 pointLightColor[4];
uniform float pointLightRange[4];
#endif
uniform mat4 matModel;
uniform vec3 meshExtents;      // half size of the mesh's bounds, in its own units
uniform float time;

vec3 ambientLight(vec3 n)
{
    return mix(groundColor, skyColor, n.y * 0.5 + 0.5);
}

// x to a whole power below 128 by squaring: with the power a constant this unrolls to a few
// multiplies, far cheaper per pixel than pow on a software rasteriser.
float powi(float x, int power)
{
    float result = 1.0;
    for (int bit = 0; bit < 7; bit++)
    {
        if ((power & (1 << bit)) != 0) result *= x;
        x *= x;
    }
    return result;
}

// Diffuse light reaching a point; the specular part of every light is added to specular.
vec3 directLight(vec3 p, vec3 n, vec3 v, int shininess, inout vec3 specular)
{
    vec3 l = lightDirection;
    vec3 light = lightColor * max(dot(n, l), 0.0);
    specular += lightColor * powi(max(dot(n, normalize(l + v)), 0.0), shininess);
#ifdef POINT_LIGHTS
    // Built in only for frames with point lights: this rasteriser would run it for every pixel even when there are none.
    for (int i = 0; i < 4; i++)
    {
        if (i >= pointLightCount) break;
        vec3 toLight = pointLightPosition[i] - p;
        float d = length(toLight);
        float fall = clamp(1.0 - d / pointLightRange[i], 0.0, 1.0);
        fall *= fall;
        vec3 pl = toLight / max(d, 1e-4);
        light += pointLightColor[i] * max(dot(n, pl), 0.0) * fall;
        specular += pointLightColor[i] * powi(max(dot(n, normalize(pl + v)), 0.0), shininess) * fall;
    }
#endif
    return light;
}

// 1 where the surface is seen edge-on, 0 face-on.
float facing(vec3 n, vec3 v)
{
    return 1.0 - clamp(abs(dot(n, v)), 0.0, 1.0);
}

vec3 objectOrigin() { return matModel[3].xyz; }
float objectHalfHeight() { return meshExtents.y * length(matModel[1].xyz); }
