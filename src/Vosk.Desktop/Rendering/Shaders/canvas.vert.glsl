layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 place;
layout(location = 3) in vec4 color;

// Clip space per canvas unit, then the window's centre on the canvas.
uniform vec4 vertexValues[1];

out vec2 uv;
flat out vec3 ramp;
flat out vec4 tint;

void main()
{
    uv = place;
    ramp = normal;
    tint = color;
    gl_Position = vec4((position.xy - vertexValues[0].zw) * vertexValues[0].xy, 0.0, 1.0);
}
