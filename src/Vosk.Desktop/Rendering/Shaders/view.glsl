// What all surfaces of one view share. ViewBlock writes it.

struct Lamp
{
    vec4 position; // w: one over the range squared
    vec4 color;
    vec4 cone; // dotted with (direction to the lamp, 1) it is 0 at the cone's edge and 1 at its core
    vec4 boxCenter; // the confining box, in units of CONFINE_FADE
    vec4 boxExtents;
};

layout(std140) uniform View
{
    mat4 viewProjection;
    vec4 eye;
    vec4 ambient;
    vec4 fogColor;
    vec4 fogRamp; // times the distance, plus
    mat4 shadowProjection;
    vec4 shadowShape; // bias in metres, offset along the normal per metre, one texel, reach
    Lamp shadowedLamp;
    Lamp lamps[LAMP_CAPACITY];
};
