layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform vec4 vertexValues[9];

// The texture coordinates ride in the fourth places: every vector passed on costs time for each triangle.
out vec4 positionAndU;
out vec4 normalAndV;
out vec4 tint;
#if SHADOW_TAPS > 0
out vec4 shadowPlace;
#endif

void main()
{
    mat4 pose = mat4(vertexValues[0], vertexValues[1], vertexValues[2], vertexValues[3]);
    mat3 normalPose = mat3(vertexValues[4].xyz, vertexValues[5].xyz, vertexValues[6].xyz);
    vec4 world = pose * vec4(position, 1.0);
    vec3 turned = normalPose * normal;
    vec2 mapped = uv * vertexValues[8].xy + vertexValues[8].zw;

    positionAndU = vec4(world.xyz, mapped.x);
    normalAndV = vec4(turned * inversesqrt(dot(turned, turned) + 1e-30), mapped.y);
    tint = color * vertexValues[7];
    gl_Position = viewProjection * world;
#if SHADOW_TAPS > 0
    // Lifted off the surface on its lit side, by as much as a texel of the shadow map measures there.
    vec3 lift = normalAndV.xyz * sign(dot(normalAndV.xyz, shadowedPlace.xyz - world.xyz));
    vec4 projected = shadowProjection * world;
    shadowPlace = projected + shadowProjection * vec4(lift * (shadowShape.y * projected.w), 0.0);
#endif
}
