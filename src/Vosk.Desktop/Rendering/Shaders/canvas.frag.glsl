uniform sampler2D texture0;

in vec2 uv;
flat in vec3 ramp; // a letter's coverage: a factor, an offset, and whether to square the result
flat in vec4 tint;

out vec4 result;

void main()
{
#if defined(LETTERS)
    float coverage = clamp(texture(texture0, uv).a * ramp.x + ramp.y, 0.0, 1.0);
    result = vec4(tint.rgb, tint.a * coverage * mix(1.0, coverage, ramp.z));
#elif defined(MAGNIFIED)
    // Every pixel is larger than a texel of the largest mipmap, which is all the sampler would read: told so, it is
    // spared finding the level at each pixel, a good part of the cost of a picture over the whole window.
    result = textureLod(texture0, uv, 0.0) * tint;
#elif defined(PICTURE)
    // The bias picks the sharper of the two nearest mipmaps, which keeps small icons readable.
    result = texture(texture0, uv, -0.5) * tint;
#else
    result = tint;
#endif
}
