// Shrinks the picture to a quarter and keeps what is bright enough to bloom.
in vec2 uv;

uniform sampler2D texture0;
uniform vec4 fragmentValues[1];

#define pixel fragmentValues[0].xy
#define threshold fragmentValues[0].z

out vec4 result;

vec3 brightAt(vec2 offset)
{
    vec3 color = texture(texture0, uv + offset * pixel).rgb;
    float excess = clamp((max(color.r, max(color.g, color.b)) - threshold) * 2.5 + 0.75, 0.0, 1.0);
    return color * color * excess * excess;
}

void main()
{
    vec3 sum = brightAt(vec2(-1, -1)) + brightAt(vec2(1, -1)) + brightAt(vec2(-1, 1)) + brightAt(vec2(1, 1));
    result = vec4(sum * 0.25, 1.0);
}
