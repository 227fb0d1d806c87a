// The light and air of a late afternoon, shared by everything that is drawn in the world.

uniform vec3 uEye;
uniform vec3 uToSun;
uniform float uSunIntensity;
uniform float uHaze;

// Light is linear. Its square root, which stands in for the display's curve, multiplies colours as they are displayed.
const vec3 SUNLIGHT = vec3(2.35, 1.68, 0.92);
const vec3 SKYLIGHT = vec3(0.47, 0.56, 0.78);
const vec3 GROUNDLIGHT = vec3(0.52, 0.39, 0.26);

// The colour of the horizon, as displayed: golden towards the sun, pale blue away from it.
vec3 hazeColor(vec3 ray)
{
    float sunward = dot(ray, uToSun) * 0.5 + 0.5;
    return mix(vec3(0.80, 0.82, 0.82), vec3(1.0, 0.87, 0.66), sunward * sunward);
}

// How much of a thing the air hides.
float hazeAt(float range)
{
    float depth = max(range - 8.0, 0.0) * uHaze;
    return depth / (1.0 + depth);
}

// Rolls off the brightest colours, so that sunlit paint keeps its hue instead of clipping.
vec3 developed(vec3 color)
{
    color = min(color, 1.4);
    return color * (1.08 - 0.185 * color * color);
}
