// What all surfaces of one view share. ViewBlock writes it.
layout(std140) uniform View
{
    mat4 viewProjection;
    vec4 eye;
    vec4 ambient;
    vec4 fogColor;
    vec4 fogRamp; // times the distance, plus
    mat4 shadowProjection;
    vec4 shadowShape; // depth bias one metre away, offset along the normal per metre, one texel, one over the reach
    vec4 shadowedPlace;
    vec4 shadowedColor;
};
