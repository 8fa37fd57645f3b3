// The light that falls on one point of a surface. LightSet lays the values out: one confining box for all, then for
// each lamp its place and its colour, and, when they are SHAPED, its own cone and box.
#if SHAPED
#define LAMP_SIZE 5
#else
#define LAMP_SIZE 2
#endif

uniform vec4 lampValues[2 + LAMPS * LAMP_SIZE];

// How far light reaches round the side of a shape, which keeps few polygons from looking harsh.
const float Wrap = 0.15;

// The share of a lamp's light that comes back from the room and fills what faces away from it.
const float Bounce = 0.08;

// How steeply light falls off near its lamp, on top of dying away at its range.
const float Falloff = 9.0;

vec3 point;
vec3 normal;
vec3 mirrored;
float tightness;
vec3 diffuse;
vec3 specular;

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

float largest(vec3 values)
{
    return max(values.x, max(values.y, values.z));
}

float within(vec4 boxCenter, vec4 boxExtents)
{
    return saturate(-largest(abs(point * (1.0 / CONFINE_FADE) - boxCenter.xyz) - boxExtents.xyz));
}

// Each lamp is paid for at every fragment, lit or not, so the direction to it is never made a vector of its own: the
// one over the distance goes into the factors of the dot products instead.
void addLamp(vec4 place, vec3 color, vec4 cone, float visibility)
{
    vec3 offset = place.xyz - point;
    float squared = dot(offset, offset) + 1e-4;
    float inverse = inversesqrt(squared);
    float reach = squared * place.w;
    float edge = saturate(1.0 - reach) * saturate(dot(cone.xyz, offset) * inverse + cone.w);
    float strength = edge * edge * visibility / (1.0 + Falloff * reach);
    float facing = saturate(dot(normal, offset) * (inverse * (1.0 / (1.0 + Wrap))) + Wrap / (1.0 + Wrap));
    diffuse += color * (strength * (facing + Bounce));
#if GLOSSY
    float highlight = saturate(dot(mirrored, offset) * (inverse * tightness) + (1.0 - tightness));
    highlight *= highlight;
    specular += color * (strength * highlight * highlight * saturate(facing * 4.0));
#endif
}

void addLamps()
{
    float inside = within(lampValues[0], lampValues[1]);
    for (int i = 2; i < 2 + LAMPS * LAMP_SIZE; i += LAMP_SIZE)
    {
#if SHAPED
        addLamp(lampValues[i], lampValues[i + 1].rgb, lampValues[i + 2], within(lampValues[i + 3], lampValues[i + 4]));
#else
        addLamp(lampValues[i], lampValues[i + 1].rgb, vec4(0.0, 0.0, 0.0, 1.0), max(inside, lampValues[i + 1].a));
#endif
    }
}

#if SHADOW_TAPS > 0
in vec4 shadowPlace;

uniform sampler2DShadow texture2;

void addShadowedLamp()
{
    float nearness = 1.0 / max(shadowPlace.w, 1e-3);
    vec3 place = shadowPlace.xyz * nearness;
    place.z -= shadowShape.x * nearness * nearness;
#if SHADOW_TAPS == 1
    float lit = textureLod(texture2, place, 0.0);
#else
    vec3 spread = vec3(0.9, 0.4, 0.0) * shadowShape.z;
    vec3 across = vec3(-spread.y, spread.x, 0.0);
    float lit = 0.25 * (textureLod(texture2, place + spread, 0.0) + textureLod(texture2, place - spread, 0.0)
        + textureLod(texture2, place + across, 0.0) + textureLod(texture2, place - across, 0.0));
#endif
    lit = max(lit, saturate((shadowPlace.w * shadowShape.w - 0.9) * 10.0));

    // The shadow map just holds the cone. A hot core within a wide, even spill makes it read as a torch.
    vec2 centered = place.xy * 2.0 - 1.0;
    float outward = dot(centered, centered);
    float spill = saturate((1.0 - outward) * 1.8);
    float core = saturate(1.0 - outward * 2.4);
    float beam = spill * spill * (0.4 + 0.6 * core * core) * saturate(shadowPlace.w * 20.0);
    addLamp(shadowedPlace, shadowedColor.rgb, vec4(0.0, 0.0, 0.0, 1.0), lit * beam);
}
#endif
