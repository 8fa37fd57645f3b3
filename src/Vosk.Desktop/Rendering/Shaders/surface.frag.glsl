// Every surface of the world. It lights, tone-maps, fogs and dithers by itself, so that the picture can stay in
// eight bits, which is by far the fastest without a graphics card. Squares stand in for the sRGB curve.

in vec4 positionAndU;
in vec4 normalAndV;
in vec4 tint;

uniform sampler2D texture0;
uniform sampler2D texture1;
uniform vec4 fragmentValues[6];

#define emissionColor fragmentValues[0].rgb
#define fogged fragmentValues[0].a
#define overlay fragmentValues[1]
#define rimColor fragmentValues[2].rgb
#define rimPower fragmentValues[2].a
#define highlightTightness fragmentValues[3].x
#define shine fragmentValues[3].y
#define metal fragmentValues[3].z
#define covers fragmentValues[3].w

// Every picture is sampled as though it repeats; one that should stop at its edges keeps its samples within the
// middles of its outer pixels, which gives the same. The texture's first, then the emission's.
#define textureEdges fragmentValues[4].xy
#define emissionEdges fragmentValues[4].zw
// A picture stretched to powers of two is sampled finer by as much as it was stretched, so that it is as sharp far off
// as it would be unstretched.
#define textureSharpening fragmentValues[5].x
#define emissionSharpening fragmentValues[5].y

out vec4 result;

const float EmissionGain = 2.0;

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
    vec4 field = texture(texture0, clamp(uv, textureEdges, 1.0 - textureEdges), -textureSharpening);
    base *= vec4(field.rgb, saturate((field.a - 0.5) / max(fwidth(field.a), 1e-3) + 0.5));
#elif TEXTURED
    base *= texture(texture0, clamp(uv, textureEdges, 1.0 - textureEdges), -textureSharpening);
#endif
#if CUTOUT
    if (base.a < 0.5)
    {
        discard;
    }
#endif

    point = positionAndU.xyz;
    vec3 toEye = eye.xyz - point;
    float squared = dot(toEye, toEye);
    float nearness = inversesqrt(squared);
    float away = squared * nearness;
    toEye *= nearness;
    normal = normalAndV.xyz * (inversesqrt(dot(normalAndV.xyz, normalAndV.xyz) + 1e-12) * (gl_FrontFacing ? 1.0 : -1.0));
    float headOn = dot(normal, toEye);
    float grazing = saturate(1.0 - abs(headOn));
    float opacity = saturate(base.a);

#if GLOWING
    vec3 emission = emissionColor;
#else
    vec3 emission = vec3(0.0);
#endif
#if EMISSIONMAP
    vec4 glowing = texture(texture1, clamp(uv, emissionEdges, 1.0 - emissionEdges), -emissionSharpening);
    emission *= glowing.rgb * glowing.a;
#endif
#if RIM
    vec3 rim = rimColor * pow(grazing + 1e-4, rimPower * 0.5);
    emission += rim;
    opacity = saturate(opacity + largest(rim) * saturate(opacity * 8.0));
#endif

#if LIT
    // Ambient light comes mostly from above and a little from the eye, so that shapes read in the dark.
    mirrored = 2.0 * headOn * normal - toEye;
    diffuse = ambient.rgb * (0.95 + 0.25 * normal.y + 0.1 * normal.x - 0.3 * grazing);
    specular = ambient.rgb * (0.08 + 0.5 * grazing * grazing * grazing);
    tightness = highlightTightness * 0.35;
#if SHADOW_TAPS > 0
    addShadowedLamp();
#endif
    addLamps();

    vec3 albedo = base.rgb * base.rgb;
    vec3 reflected = albedo * diffuse;
#if GLOSSY
    // Metal mirrors a make-believe room, bright above and dark below, or it would look like paint.
    reflected *= mix(1.0, 0.45 + 1.3 * smoothstep(-0.2, 0.6, mirrored.y), metal);
    specular *= shine * mix(vec3(0.35), albedo * 2.5, metal);
    opacity = saturate(opacity + largest(specular) * saturate(opacity * 8.0) * (1.0 - float(DISTANCEFIELD)));
    reflected += specular;
#endif
    vec3 color = toneMap(reflected + emission * emission * EmissionGain);
#else
    vec3 color = base.rgb + emission;
    color = min(color + 0.2 * max(largest(color) - 1.0, 0.0), 1.0);
#endif

    float fog = saturate(away * fogRamp.x + fogRamp.y) * fogged;
#if GLOWING
    // What glows carries further through fog.
    color = mix(color, overlay.rgb, overlay.a);
    fog *= mix(1.0, fog * fog, saturate(largest(emission)));
#endif
#if BLENDED
    color = mix(color, fogColor.rgb * covers, fog * sqrt(fog));
#else
    color = mix(color, fogColor.rgb, fog * sqrt(fog));
#endif

    float dither = (fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5) * (1.0 / 255.0);
#if BLENDED
    result = vec4(color * opacity + dither * saturate(opacity * 64.0), opacity * covers);
#else
    result = vec4(color + dither, 1.0);
#endif
}
