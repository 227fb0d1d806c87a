// The light that falls on a point from the sun, the sky and lamps. Either stage may work it out.
#include daylight

uniform sampler2D uShade;
uniform vec3 uShadeMapping; // from the ground plan to the map: xy is added, after z has multiplied
uniform mat4 uShadowMatrix;
uniform float uLampCount;
uniform vec4 uLamps[8]; // in pairs: the position with 1 / range squared, then the light

const float GLOW = 2.6;

// Whether a place on a map lies on its rim or beyond, easing from 0 to 1.
float offMap(vec2 place)
{
    vec2 fromMiddle = abs(place - 0.5);
    return clamp(max(fromMiddle.x, fromMiddle.y) * 25.0 - 11.5, 0.0, 1.0);
}

// How much of the sky a point sees past what stands around it. Looking a little way out spares a wall its own shade.
float openness(vec3 position, vec3 normal)
{
    vec2 spot = position.xz + normal.xz * 0.25;
#ifndef SHADOWS
    // Leaning away from the sun, the shade passes for a short shadow.
    spot += uToSun.xz * (0.09 * max(normal.y, 0.0));
#endif
    vec2 place = spot * uShadeMapping.z + uShadeMapping.xy;
    float height = clamp(position.y, 0.0, 1.0), upward = max(normal.y, 0.0);
    float open = clamp(textureLod(uShade, place, 0.0).r * exp2((4.0 + 4.0 * upward) * height) * 2.0 - 1.0, 0.0, 1.0);
    float nearGround = max(1.0 - height * 1.8, 0.0) * (1.0 - upward);

    // The map tells heights apart only near the ground. Higher up, a mesh's own creases have to do.
    return max(open * (0.3 + 0.7 * open) * (1.0 - 0.3 * nearGround), max(min(height * height * 1.3, 1.0), offMap(place)));
}

vec3 inShadowMap(vec3 position, vec3 normal)
{
    return (uShadowMatrix * vec4(position + normal * 0.04, 1.0)).xyz;
}

// The share of the sunlight that a face takes, if no shadow falls on it.
float sunShare(vec3 normal, float open)
{
    float facing = max(dot(normal, uToSun), 0.0);
#ifdef SHADOWS
    return facing * uSunIntensity * (0.4 + 0.6 * open);
#else
    // The eye adapts to a dimmer sun, and the shade under things has to stand in for their shadows.
    return facing * min(uSunIntensity * 1.6, 1.0) * (0.1 + 0.9 * open);
#endif
}

vec3 ambientLight(vec3 position, vec3 normal, float open)
{
    // One side of the sky is the brighter, or all that faces away from the sun would be equally flat.
    float side = 1.0 + 0.3 * (normal.x * uToSun.z - normal.z * uToSun.x);
    vec3 light = mix(GROUNDLIGHT, SKYLIGHT, normal.y * 0.4 + 0.6) * (side * (0.42 + 0.68 * open));
#ifdef LAMPS
    for (int i = 0; i < int(uLampCount); i++)
    {
        vec3 toLamp = uLamps[i * 2].xyz - position;
        float squared = dot(toLamp, toLamp) + 1e-4;
        float reach = max(1.0 - squared * uLamps[i * 2].w, 0.0);
        light += uLamps[i * 2 + 1].rgb * (2.0 * reach * reach * max(dot(normal, toLamp) * inversesqrt(squared) * 0.8 + 0.2, 0.0));
    }
#endif
    return light;
}

// The sky as a glossy face mirrors it, as displayed: most of all at a grazing angle.
vec3 sheen(vec3 ray, vec3 normal, float gloss)
{
    float grazing = 1.0 + min(dot(ray, normal), 0.0);
    float skyward = clamp(reflect(ray, normal).y * 3.0 + 0.7, 0.3, 1.2);
    return SKYLIGHT * (gloss * skyward * (0.12 * gloss + 0.4 * grazing * grazing * grazing));
}
