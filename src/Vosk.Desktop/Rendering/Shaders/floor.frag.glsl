#version 330 core
// The benchmark's yardstick: eight plain lights.
in vec3 point;
in vec3 normal;
in vec4 tint;

out vec4 result;

void main()
{
    float light = 0.1;
    for (int i = 0; i < 8; i++)
    {
        vec3 offset = vec3(float(i) * 2.0 - 7.0, 3.0, float(i % 3) * 4.0 - 4.0) - point;
        light += abs(dot(normalize(normal), normalize(offset))) / (1.0 + 0.2 * dot(offset, offset));
    }

    result = vec4(tint.rgb * light, 1.0);
}
