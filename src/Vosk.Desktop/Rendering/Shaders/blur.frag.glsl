// One direction of the bloom's blur: a narrow heart with a wide skirt. It reads its picture from columns laid a
// square apart, and, as it goes up and down alone, each pixel's taps stay within its own column.
in vec2 uv;

uniform sampler2D texture0;
uniform vec4 fragmentValues[1];

#define stripWidth fragmentValues[0].x
#define stripGap fragmentValues[0].y // from the end of one column to the start of the next
#define overLayoutWidth fragmentValues[0].z
#define offset vec2(0.0, fragmentValues[0].w)

out vec4 result;

vec3 pair(vec2 at, float pixels)
{
    return texture(texture0, at - offset * pixels).rgb + texture(texture0, at + offset * pixels).rgb;
}

void main()
{
    float column = floor(gl_FragCoord.x);
    float strip = floor((column + 0.5) / stripWidth);
    vec2 at = vec2((column + strip * stripGap + 0.5) * overLayoutWidth, uv.y);
    vec3 sum = pair(at, 0.4) * 0.22 + pair(at, 1.4) * 0.13 + pair(at, 2.6) * 0.08 + pair(at, 4.0) * 0.045
        + pair(at, 5.5) * 0.025;
    result = vec4(sum, 1.0);
}
