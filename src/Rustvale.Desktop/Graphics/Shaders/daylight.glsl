// The light and air of a late afternoon, shared by everything that is drawn in the world.

uniform vec3 uEye;
uniform vec3 uToSun;
uniform float uSunIntensity;
uniform float uHaze;

// Light is linear; the square root stands in for the display's curve.
const vec3 SUNLIGHT = vec3(2.0, 1.5, 0.88);
const vec3 SKYLIGHT = vec3(0.40, 0.48, 0.74);
const vec3 GROUNDLIGHT = vec3(0.36, 0.28, 0.20);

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

// From light to display colour, with a shoulder so that sunlit paint keeps its hue instead of clipping.
vec3 develop(vec3 light)
{
    return sqrt(min(light * (1.0 + light * 0.9) / (0.88 + light * (0.72 + light * 0.82)), 1.0));
}
