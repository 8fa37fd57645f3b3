// Keeps what is bright enough to bloom, shrunk to an eighth and blurred across in one go: every tap of the blur
// gathers a small patch of the picture, as a quarter-size copy of it would have held it.
in vec2 uv;

uniform sampler2D texture0;
uniform vec4 fragmentValues[1];

#define pixel fragmentValues[0].xy
#define across fragmentValues[0].z
#define threshold fragmentValues[0].w

out vec4 result;

vec3 brightAt(vec2 place)
{
    vec3 color = texture(texture0, place).rgb;
    float excess = clamp((max(color.r, max(color.g, color.b)) - threshold) * 2.5 + 0.75, 0.0, 1.0);
    return color * color * excess * excess;
}

// Four taps that fall between pixels, so that together they cover four by four of them.
vec3 patchAt(float offset)
{
    vec2 place = uv + vec2(offset * across, 0.0);
    vec2 corner = pixel * 1.5;
    vec2 other = vec2(corner.x, -corner.y);
    return brightAt(place - corner) + brightAt(place + corner) + brightAt(place - other) + brightAt(place + other);
}

vec3 pair(float pixels)
{
    return patchAt(-pixels) + patchAt(pixels);
}

void main()
{
    vec3 sum = pair(0.4) * 0.22 + pair(1.4) * 0.13 + pair(2.6) * 0.08 + pair(4.0) * 0.045 + pair(5.5) * 0.025;
    result = vec4(sum * 0.25, 1.0);
}
