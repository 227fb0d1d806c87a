// A weathered surface in daylight.
#include mesh

#ifdef FRAGMENT
#include daylight

uniform sampler2DArray uPatterns;
uniform sampler2D uWeather;
uniform sampler2D uImage;
uniform sampler2D uShade;
uniform sampler2DShadow uShadow;
uniform mat4 uShadowMatrix;
uniform mat4 uShadeMatrix;
uniform float uLampCount;
uniform vec4 uLamps[8]; // in pairs: the position with 1 / range squared, then the light

out vec4 oColor;

// Tilts the normal by the pattern's slopes, whose directions follow from how the grain runs across the screen.
vec3 withRelief(vec3 normal, vec2 slope)
{
    vec3 acrossY = cross(dFdy(vPosition.xyz), normal), acrossX = cross(normal, dFdx(vPosition.xyz));
    vec2 grainX = dFdx(vGrain.xy), grainY = dFdy(vGrain.xy);
    vec3 u = acrossY * grainX.x + acrossX * grainY.x, v = acrossY * grainX.y + acrossX * grainY.y;
    return normalize(normal + (u * slope.x + v * slope.y) * inversesqrt(max(dot(u, u), dot(v, v)) + 1e-30));
}

float sunVisibility(vec3 normal)
{
#ifdef SHADOWS
    const float TEXEL = 1.0 / 4096.0;
    vec3 place = (uShadowMatrix * vec4(vPosition.xyz + normal * 0.04, 1.0)).xyz;
    float lit = texture(uShadow, place + vec3(0.9, 0.4, 0.0) * TEXEL) + texture(uShadow, place + vec3(-0.4, 0.9, 0.0) * TEXEL)
        + texture(uShadow, place + vec3(-0.9, -0.4, 0.0) * TEXEL) + texture(uShadow, place + vec3(0.4, -0.9, 0.0) * TEXEL);
    vec2 fromMiddle = abs(place.xy - 0.5);
    return max(lit * 0.25, clamp(max(fromMiddle.x, fromMiddle.y) * 20.0 - 9.0, 0.0, 1.0));
#else
    return 1.0;
#endif
}

// How much of the sky this point sees past what stands around it. Looking a little way out spares a wall its own shade.
float openness(vec3 normal)
{
    vec3 point = vPosition.xyz + normal * vec3(0.22, 0.03, 0.22);
    vec4 place = uShadeMatrix * vec4(point, 1.0);
    float open = texture(uShade, place.xy).r * exp2(2.0 * clamp(point.y, 0.0, 2.0));
    vec2 fromMiddle = abs(place.xy - 0.5);
    float nearGround = (1.0 - clamp(vPosition.y * 1.6, 0.0, 1.0)) * (1.0 - max(normal.y, 0.0));
    return max(fromMiddle.x, fromMiddle.y) < 0.495 ? min(open, 1.0) * (1.0 - 0.45 * nearGround) : 1.0;
}

vec3 lamplight(vec3 normal)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < int(uLampCount); i++)
    {
        vec3 toLamp = uLamps[i * 2].xyz - vPosition.xyz;
        float squared = dot(toLamp, toLamp) + 1e-4;
        float reach = max(1.0 - squared * uLamps[i * 2].w, 0.0);
        light += uLamps[i * 2 + 1].rgb * (2.0 * reach * reach * max(dot(normal, toLamp) * inversesqrt(squared) * 0.8 + 0.2, 0.0));
    }
    return light;
}

void main()
{
    vec4 pattern = texture(uPatterns, vec3(vGrain.xy + vProp.xy, vPosition.w));
    vec4 weather = texture(uWeather, vGrain.xy * 0.137 + vProp.yx);

    // Wear eats through where the pattern is weakest, and stains the paint around the spot first.
    float eaten = vWorn.a * (0.55 + 0.9 * weather.g) - pattern.g;
    float bare = clamp(eaten * 22.0, 0.0, 1.0);
    float stain = clamp(eaten * 4.5 + 1.0, 0.0, 1.0) * min(vWorn.a * 4.0, 1.0);
    vec3 worn = vWorn.rgb * (1.08 - clamp(eaten, 0.0, 0.4) * 0.7) * (0.9 + 0.2 * weather.b);
    vec3 albedo = mix(vColor.rgb, worn, max(bare, stain * stain * 0.4)) * pattern.r * (1.9 + 0.2 * weather.r);
    float opacity = vProp.z;
#ifdef TEXTURED
    vec4 image = texture(uImage, vGrain.zw, -0.5);
    albedo *= image.rgb / max(image.a, 0.004);
    opacity *= image.a;
#endif
    albedo *= albedo;

    vec3 ray = vPosition.xyz - uEye;
    float range = length(ray);
    ray /= range;
    vec3 face = normalize(vNormal.xyz);
    vec3 normal = withRelief(face, pattern.ba * 2.0 - 1.0);

    float open = openness(face) * (1.0 - vColor.a);
    float sun = max(dot(normal, uToSun), 0.0) * clamp(dot(face, uToSun) * 8.0, 0.0, 1.0) * sunVisibility(face);
#ifdef SHADOWS
    sun *= uSunIntensity * (0.7 + 0.3 * open);
#else
    // The eye adapts to a dimmer sun, and the shade under things has to stand in for their shadows.
    sun *= sqrt(uSunIntensity) * (0.15 + 0.95 * open);
#endif
    vec3 ambient = mix(GROUNDLIGHT, SKYLIGHT, normal.y * 0.4 + 0.6) * (0.32 + 0.68 * open);
    vec3 light = albedo * (SUNLIGHT * sun + ambient + lamplight(normal));

    float gloss = max(vNormal.w, 0.0) * (1.0 - bare * 0.9);
    vec3 mirrored = reflect(ray, normal);
    float glint = max(dot(mirrored, uToSun), 0.0);
    glint = glint / (glint + (1.0 - glint) * (10.0 + 70.0 * gloss));
    float grazing = 1.0 + min(dot(ray, normal), 0.0);
    vec3 sky = mix(GROUNDLIGHT * 0.5, SKYLIGHT * 1.5, clamp(mirrored.y * 3.0 + 0.5, 0.0, 1.0));
    light += gloss * (SUNLIGHT * (glint * glint * sun) + sky * (open * (0.1 * gloss + 0.4 * grazing * grazing * grazing)));

    vec3 color = develop(vNormal.w < 0.0 ? albedo * 2.6 : light);
    oColor = vec4(mix(color, hazeColor(ray), hazeAt(range)), 1.0) * opacity;
}
#endif
