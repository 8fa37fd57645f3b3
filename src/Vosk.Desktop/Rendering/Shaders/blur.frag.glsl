// One direction of the bloom's blur: a narrow heart with a wide skirt.
in vec2 uv;

uniform sampler2D texture0;
uniform vec4 fragmentValues[1];

out vec4 result;

vec3 pair(float pixels)
{
    vec2 offset = fragmentValues[0].xy * pixels;
    return texture(texture0, uv - offset).rgb + texture(texture0, uv + offset).rgb;
}

void main()
{
    vec3 sum = pair(0.4) * 0.22 + pair(1.4) * 0.13 + pair(2.6) * 0.08 + pair(4.0) * 0.045 + pair(5.5) * 0.025;
    result = vec4(sum, 1.0);
}
