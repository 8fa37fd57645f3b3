// Lens distortion, motion blur, chromatic aberration, bloom, grading, vignette and grain, in that order.
in vec2 uv;

uniform sampler2D texture0;
uniform sampler2D texture1;
uniform vec4 fragmentValues[7];

#define bulge fragmentValues[0].x
#define aberration fragmentValues[0].y
#define halfSize fragmentValues[0].zw
#define turn fragmentValues[1].xyz
#define glow fragmentValues[1].w
#define tint fragmentValues[2].rgb
#define shrink fragmentValues[2].w // one over the bulge at the corners, or 1
#define saturation fragmentValues[3].x
#define contrast fragmentValues[3].y
#define lift fragmentValues[3].z
#define vignetteStart fragmentValues[3].w
#define vignetteColor fragmentValues[4].rgb
#define vignetteIntensity fragmentValues[5].x
#define vignetteOverWidth fragmentValues[5].y
#define overHalfSize fragmentValues[5].zw // a half over the half size
#define grainIntensity fragmentValues[6].x
#define grainScale fragmentValues[6].y
#define grainSeed fragmentValues[6].zw

out vec4 result;

const vec3 Luminance = vec3(0.299, 0.587, 0.114);

float hash(vec2 place)
{
    vec3 mixed = fract(place.xyx * 0.1031);
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}

void main()
{
    vec2 centered = uv * 2.0 - 1.0;
    float outward = dot(centered, centered) * 0.5;
    vec2 bent = centered * ((1.0 + bulge * outward) * shrink);
    vec2 place = bent * 0.5 + 0.5;

    vec3 ray = vec3(bent * halfSize, 1.0);
    vec3 swept = cross(turn, ray);
    vec2 smear = (swept.xy - ray.xy * swept.z) * overHalfSize;
    vec2 fringe = bent * outward * aberration;

    // The same taps serve both effects; a smear takes all colours from each, or it would have coloured ends.
    float scatter = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    vec4 sum = vec4(0.0);
    vec4 weights = vec4(0.0);
    vec4 plain = vec4(0.0);
    for (int i = 0; i < TAPS; i++)
    {
        float along = (float(i) + 0.5) * (1.0 / float(TAPS)) - 0.5;
        vec4 weight = vec4(max(1.0 - abs(along * 3.0 - vec3(-1.0, 0.0, 1.0)), 1e-3), 1.0);
        vec4 tap = texture(texture0, place + fringe * along + smear * (along + (scatter - 0.5) * (1.0 / float(TAPS))));
        sum += tap * weight;
        weights += weight;
        plain += tap;
    }

    float smeared = clamp(dot(smear, smear) * 1e5, 0.0, 1.0);
    vec4 scene = mix(sum * (1.0 / weights), plain * (1.0 / float(TAPS)), smeared);
    vec3 color = scene.rgb;
    color += min(texture(texture1, place).rgb * glow, 1.0) * (1.0 - color);

    color *= tint;
    color = clamp(mix(vec3(dot(color, Luminance)), color, saturation), 0.0, 1.0);

    // Contrast turns about a dark grey, because most of this game's picture lies below the middle.
    color = max(color + contrast * 2.0 * (color - 0.25) * (1.0 - color) * min(color * 6.0, 1.0), 0.0);
    color = color * (1.0 + lift) / (1.0 + lift * color);

    float closing = sqrt(outward) * vignetteIntensity * 2.1;
    closing = clamp((closing - vignetteStart) * vignetteOverWidth, 0.0, 1.0);
    closing *= closing * (3.0 - 2.0 * closing);

    // A coloured vignette stains the picture, so that shapes still show through it.
    color = mix(color, vignetteColor * (0.3 + 2.0 * dot(color, Luminance)), closing);

    float grain = hash(floor(gl_FragCoord.xy * grainScale) + grainSeed) - 0.5;
    color += grain * grainIntensity * 0.25 * (0.25 + sqrt(dot(color, Luminance))) + (scatter - 0.5) * (1.0 / 255.0);
    result = vec4(color, scene.a);
}
