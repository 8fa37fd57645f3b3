layout(location = 0) in vec3 position;

uniform vec4 vertexValues[4];

void main()
{
    mat4 pose = mat4(vertexValues[0], vertexValues[1], vertexValues[2], vertexValues[3]);
    gl_Position = viewProjection * (pose * vec4(position, 1.0));
}
