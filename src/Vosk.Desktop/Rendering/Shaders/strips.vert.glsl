// The columns of a picture, each laid at the start of a square of its own: two triangles each.
uniform vec4 vertexValues[1];

#define width vertexValues[0].x
#define stripWidth vertexValues[0].y
#define overLayoutWidth vertexValues[0].z
#define tile vertexValues[0].w

out vec2 uv;

void main()
{
    int strip = gl_VertexID / 6;
    int corner = gl_VertexID % 6;
    vec2 at = vec2(corner == 1 || corner >= 4 ? 1.0 : 0.0, corner == 2 || corner == 3 || corner == 5 ? 1.0 : 0.0);
    float first = float(strip) * stripWidth;
    float across = min(stripWidth, width - first);
    uv = vec2((first + at.x * across) / width, at.y);
    float x = (float(strip) * tile + at.x * across) * overLayoutWidth;
    gl_Position = vec4(x * 2.0 - 1.0, at.y * 2.0 - 1.0, 0.0, 1.0);
}
