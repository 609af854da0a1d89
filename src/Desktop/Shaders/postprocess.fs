// Brimful/Postprocess. Compiled once per pass, the composite once per set of keywords: PASS is
// 0 composite, 1 bloom resample, 2 bloom prefilter, 3 blur; a keyword not defined costs nothing.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _BloomTex;
uniform sampler2D _CameraDepthTexture;
uniform vec2 texelSize;
uniform vec2 screenAspect;   // (height / width, 1): offsets given in screen heights
uniform vec2 depthParams;    // the camera's near and far planes
uniform float time;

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
uniform float _ScreenOutlineOffset;
uniform float _ScreenOutlineThreshold;
uniform vec4 _ScreenOutlineColor;

out vec4 finalColor;

// Four bilinear taps on the diagonals: sixteen texels for the price of four.
vec3 box4(vec2 uv, float offset)
{
    vec2 d = texelSize * max(offset, 0.5);
    return (texture(texture0, uv + vec2(-d.x, -d.y)).rgb + texture(texture0, uv + vec2(d.x, -d.y)).rgb
          + texture(texture0, uv + vec2(-d.x, d.y)).rgb + texture(texture0, uv + vec2(d.x, d.y)).rgb) * 0.25;
}

// The texel a nearest-filtered read at uv would give, for texelFetch: it skips the filtering,
// which on a software rasteriser is most of a full-screen read's cost.
ivec2 texelAt(sampler2D s, vec2 uv)
{
    ivec2 size = textureSize(s, 0);
    return clamp(ivec2(uv * vec2(size)), ivec2(0), size - 1);
}

float linearDepth(vec2 uv)
{
    float z = texelFetch(_CameraDepthTexture, texelAt(_CameraDepthTexture, uv), 0).r * 2.0 - 1.0;
    float near = depthParams.x, far = depthParams.y;
    return 2.0 * near / (far + near - z * (far - near)); // 0 at the eye, 1 at the far plane
}

// A hash without trigonometry: as even as the sine hash, at a third of the cost.
float random(vec2 p)
{
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

void main()
{
    vec2 uv = fragTexCoord;
#if PASS == 1
    finalColor = vec4(box4(uv, _BloomOffset), 1.0);
#elif PASS == 2
    vec3 c = box4(uv, 1.0);
    float bright = max(c.r, max(c.g, c.b));
    // A soft knee, so liquid near the threshold glows a little instead of popping on.
    float keep = smoothstep(_BloomThreshold - 0.1, _BloomThreshold + 0.1, bright);
    finalColor = vec4(c * keep, 1.0);
#elif PASS == 3
    finalColor = vec4(box4(uv, _BlurOffset), 1.0);
#else
    // The source is the screen's size, so each pixel reads its own texel.
    vec3 c = texelFetch(texture0, texelAt(texture0, uv), 0).rgb;
#ifdef USE_ABERRATION
    vec2 shift = (uv - 0.5) * _AberrationOffset;
    c.r = texture(texture0, uv + shift).r;
    c.b = texture(texture0, uv - shift).b;
#endif
#ifdef USE_SCREEN_OUTLINE
    // The offset arrives negated, as the settings write it.
    // Two neighbours, across and up, are enough for a line of a pixel or two, at half the taps of four.
    vec2 d = screenAspect * -_ScreenOutlineOffset;
    float centre = linearDepth(uv);
    float edge = max(abs(linearDepth(uv + vec2(d.x, 0.0)) - centre), abs(linearDepth(uv + vec2(0.0, d.y)) - centre));
    c = mix(c, _ScreenOutlineColor.rgb, step(_ScreenOutlineThreshold, edge) * _ScreenOutlineColor.a);
#endif
#ifdef USE_BLOOM
    c += texture(_BloomTex, uv).rgb * _BloomIntensity;
#endif
#ifdef USE_ADJUSTMENTS
    c = (c - 0.5) * _Contrast + 0.5 + _Brightness;
    float grey = dot(c, vec3(0.299, 0.587, 0.114));
    c = mix(vec3(grey), c, _Saturation);
#endif
#ifdef USE_VIGNETTE
    // The radius arrives negated; a radius of 1 darkens from the centre out to the corners.
    float vignette = smoothstep(0.0, -_VignetteRadius, length(uv - 0.5) * 1.4142);
    c = mix(c, _VignetteColor.rgb, vignette * vignette * _VignetteIntensity * _VignetteColor.a);
#endif
#ifdef USE_GRAIN
    c = mix(c, _GrainColor.rgb, (random(uv * 731.0 + time) - 0.5) * _GrainIntensity * 0.2);
#endif
    finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
#endif
}
