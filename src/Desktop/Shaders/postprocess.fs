#version 330
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _BloomTex;
uniform int pass;
uniform vec2 texelSize;
uniform float time;

uniform int USE_BLOOM;
uniform int USE_ABERRATION;
uniform int USE_ADJUSTMENTS;
uniform int USE_VIGNETTE;
uniform int USE_GRAIN;
uniform int USE_SCREEN_OUTLINE;

uniform float _BloomIntensity;
uniform float _BloomThreshold;
uniform float _BloomOffset;
uniform float _BlurOffset;
uniform float _AberrationOffset;
uniform float _Contrast;
uniform float _Brightness;
uniform float _Saturation;
uniform float _GrainIntensity;
uniform vec4 _GrainColor;
uniform float _VignetteRadius;
uniform float _VignetteIntensity;
uniform vec4 _VignetteColor;

out vec4 finalColor;

vec3 box4(vec2 uv, float offset)
{
    vec2 d = texelSize * max(offset, 0.5);
    return (texture(texture0, uv + vec2(-d.x, -d.y)).rgb + texture(texture0, uv + vec2(d.x, -d.y)).rgb
          + texture(texture0, uv + vec2(-d.x, d.y)).rgb + texture(texture0, uv + vec2(d.x, d.y)).rgb) * 0.25;
}

float random(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }

void main()
{
    vec2 uv = fragTexCoord;
    if (pass == 1) { finalColor = vec4(box4(uv, _BloomOffset), 1.0); return; }
    if (pass == 2)
    {
        vec3 c = box4(uv, 1.0);
        float bright = max(c.r, max(c.g, c.b));
        float keep = smoothstep(_BloomThreshold, _BloomThreshold + 0.1, bright);
        finalColor = vec4(c * keep, 1.0);
        return;
    }
    if (pass == 3) { finalColor = vec4(box4(uv, _BlurOffset), 1.0); return; }

    vec3 c = texture(texture0, uv).rgb;
    if (USE_ABERRATION == 1)
    {
        vec2 shift = (uv - 0.5) * _AberrationOffset;
        c.r = texture(texture0, uv + shift).r;
        c.b = texture(texture0, uv - shift).b;
    }
    if (USE_BLOOM == 1) c += texture(_BloomTex, uv).rgb * _BloomIntensity;
    if (USE_ADJUSTMENTS == 1)
    {
        c = (c - 0.5) * _Contrast + 0.5 + _Brightness;
        float grey = dot(c, vec3(0.299, 0.587, 0.114));
        c = mix(vec3(grey), c, _Saturation);
    }
    if (USE_VIGNETTE == 1)
    {
        // The radius arrives negated, as the settings write it.
        float edge = smoothstep(0.0, -_VignetteRadius, length(uv - 0.5) * 1.4142);
        c = mix(c, _VignetteColor.rgb, edge * _VignetteIntensity * _VignetteColor.a);
    }
    if (USE_GRAIN == 1) c = mix(c, _GrainColor.rgb, (random(uv * 731.0 + time) - 0.5) * _GrainIntensity * 0.2);
    finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
}
