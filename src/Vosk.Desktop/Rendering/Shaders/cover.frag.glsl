// Marks a pixel as nearer than anything, in the depth buffer alone.
void main()
{
    gl_FragDepth = 0.0;
}
