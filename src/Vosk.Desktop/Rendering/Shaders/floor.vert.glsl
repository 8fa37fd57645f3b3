#version 330 core
// The benchmark's yardstick, under the window library's own names.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;

out vec3 point;
out vec3 normal;
out vec4 tint;

void main()
{
    point = vertexPosition;
    normal = vertexNormal;
    tint = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
