// Every surface of the world. It lights, tone-maps, fogs and dithers by itself, so that the picture can stay in
// eight bits, which is by far the fastest without a graphics card. Squares stand in for the sRGB curve.

in vec4 positionAndU;
in vec4 normalAndV;
in vec4 tint;

uniform sampler2D texture0;
uniform sampler2D texture1;
uniform sampler2DShadow texture2;
uniform vec4 fragmentValues[4];

#define emissionColor fragmentValues[0].rgb
#define fogged fragmentValues[0].a
#define overlay fragmentValues[1]
#define rimColor fragmentValues[2].rgb
#define rimPower fragmentValues[2].a
#define tightness fragmentValues[3].x
#define shine fragmentValues[3].y
#define metal fragmentValues[3].z
#define covers fragmentValues[3].w

out vec4 result;

// How far light reaches round the side of a shape, which keeps few polygons from looking harsh.
const float Wrap = 0.15;

// The share of a lamp's light that comes back from the room and fills what faces away from it.
const float Bounce = 0.06;

// How steeply light falls off near its lamp, on top of dying away at its range.
const float Falloff = 9.0;

const float EmissionGain = 2.0;

vec3 point;
vec3 normal;
vec3 mirrored;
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

void addLamp(Lamp lamp, float visibility)
{
    vec3 offset = lamp.position.xyz - point;
    float squared = dot(offset, offset) + 1e-4;
    vec3 direction = offset * inversesqrt(squared);
    float reach = squared * lamp.position.w;
    float edge = saturate(1.0 - reach) * saturate(dot(lamp.cone.xyz, direction) + lamp.cone.w);
    float inside = saturate(-largest(abs(point / CONFINE_FADE - lamp.boxCenter.xyz) - lamp.boxExtents.xyz));
    float strength = edge * edge * inside * visibility / (1.0 + Falloff * reach);

    float facing = saturate((dot(normal, direction) + Wrap) / (1.0 + Wrap));
    float highlight = saturate(1.0 - (1.0 - dot(mirrored, direction)) * tightness * 0.35);
    highlight *= highlight;
    diffuse += lamp.color.rgb * (strength * (facing + Bounce));
    specular += lamp.color.rgb * (strength * highlight * highlight * saturate(facing * 4.0));
}

#if SHADOW_TAPS > 0
float shadowVisibility()
{
    vec3 offset = shadowedLamp.position.xyz - point;
    float away = length(offset) + 1e-4;
    vec3 lifted = point + offset * (shadowShape.x / away) + normal * (shadowShape.y * away);
    vec4 projected = shadowProjection * vec4(lifted, 1.0);
    vec3 place = projected.xyz / max(projected.w, 1e-4);
#if SHADOW_TAPS == 1
    float lit = textureLod(texture2, place, 0.0);
#else
    vec3 spread = vec3(0.9, 0.4, 0.0) * shadowShape.z;
    vec3 across = vec3(-spread.y, spread.x, 0.0);
    float lit = 0.25 * (textureLod(texture2, place + spread, 0.0) + textureLod(texture2, place - spread, 0.0)
        + textureLod(texture2, place + across, 0.0) + textureLod(texture2, place - across, 0.0));
#endif
    return max(lit, saturate((projected.w / shadowShape.w - 0.9) * 10.0));
}
#endif

// Linear in the dark, with a long shoulder; what is very bright burns towards white.
vec3 toneMap(vec3 light)
{
    light += 0.07 * max(largest(light) - 1.0, 0.0);
    return sqrt(light * inversesqrt(1.0 + light * light));
}

void main()
{
    vec2 uv = vec2(positionAndU.w, normalAndV.w);
    vec4 base = max(tint, 0.0);
#if TEXTURED && DISTANCEFIELD
    vec4 field = texture(texture0, uv);
    base *= vec4(field.rgb, saturate((field.a - 0.5) / max(fwidth(field.a), 1e-3) + 0.5));
#elif TEXTURED
    base *= texture(texture0, uv);
#endif
#if CUTOUT
    if (base.a < 0.5)
    {
        discard;
    }
#endif

    point = positionAndU.xyz;
    vec3 toEye = eye.xyz - point;
    float away = length(toEye);
    toEye /= away;
    normal = normalAndV.xyz * (inversesqrt(dot(normalAndV.xyz, normalAndV.xyz) + 1e-12) * (gl_FrontFacing ? 1.0 : -1.0));
    float headOn = dot(normal, toEye);
    float grazing = saturate(1.0 - abs(headOn));
    float opacity = saturate(base.a);

    vec3 emission = emissionColor;
#if EMISSIONMAP
    vec4 glowing = texture(texture1, uv);
    emission *= glowing.rgb * glowing.a;
#endif
#if RIM
    vec3 rim = rimColor * pow(grazing + 1e-4, rimPower);
    emission += rim;
    opacity = saturate(opacity + largest(rim) * saturate(opacity * 8.0));
#endif

#if LIT
    // Ambient light comes mostly from above and a little from the eye, so that shapes read in the dark.
    mirrored = 2.0 * headOn * normal - toEye;
    diffuse = ambient.rgb * (0.95 + 0.25 * normal.y + 0.1 * normal.x - 0.3 * grazing);
    specular = ambient.rgb * (0.08 + 0.5 * grazing * grazing * grazing);
#if SHADOW_TAPS > 0
    addLamp(shadowedLamp, shadowVisibility());
#endif
    for (int i = 0; i < LAMPS; i++)
    {
        addLamp(lamps[i], 1.0);
    }

    vec3 albedo = base.rgb * base.rgb;
    specular *= shine * mix(vec3(0.35), albedo * 2.5, metal);
    opacity = saturate(opacity + largest(specular) * saturate(opacity * 8.0) * (1.0 - float(DISTANCEFIELD)));
    vec3 color = toneMap(albedo * diffuse * (1.0 - 0.35 * metal) + specular + emission * emission * EmissionGain);
#else
    vec3 color = base.rgb + emission;
    color = min(color + 0.2 * max(largest(color) - 1.0, 0.0), 1.0);
#endif

    color = mix(color, overlay.rgb, overlay.a);
    float fog = saturate(away * fogRamp.x + fogRamp.y) * fogged;
    color = mix(color, fogColor.rgb * covers, fog * sqrt(fog));

    float dither = (fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5) / 255.0;
#if BLENDED
    result = vec4(color * opacity + dither * saturate(opacity * 64.0), opacity * covers);
#else
    result = vec4(color + dither, 1.0);
#endif
}
