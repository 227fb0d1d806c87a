// The sky: graded from the haze up to blue, with the sun and a layer of drifting clouds.
#include screen

#ifdef FRAGMENT
#include daylight

uniform sampler2D uWeather;
uniform mat4 uRays;
uniform float uDrift;
out vec4 oColor;

const vec3 MIDDLE = vec3(0.53, 0.70, 0.86);
const vec3 ZENITH = vec3(0.25, 0.46, 0.76);

void main()
{
    vec3 ray = normalize(mat3(uRays) * vec3(vPlace * 2.0 - 1.0, 1.0));
    float up = max(ray.y, 0.0);
    float sunward = max(dot(ray, uToSun), 0.0);
    float glow = sunward / (sunward + (1.0 - sunward) * 14.0);

    vec3 haze = hazeColor(ray);
    float low = 1.0 - min(up * 2.6, 1.0);
    vec3 color = mix(mix(MIDDLE, ZENITH, smoothstep(0.1, 0.85, up)), haze, low * low);
    color = mix(color, vec3(1.0, 0.9, 0.7), glow * 0.8);

    // A cloud is bright on the side where it thins out towards the sun.
    vec2 place = ray.xz / (up + 0.22) * 0.26 + vec2(uDrift, 0.3);
    float cloud = textureLod(uWeather, place, 0.0).a;
    float lit = clamp((cloud - textureLod(uWeather, place + uToSun.xz * 0.012, 1.0).a) * 4.0 + 0.62, 0.0, 1.0);
    vec3 cloudColor = mix(vec3(0.76, 0.73, 0.78), vec3(1.0, 0.94, 0.83), min(lit + glow * 0.4, 1.0));
    color = mix(color, cloudColor, smoothstep(0.62, 0.82, cloud) * smoothstep(0.02, 0.22, up) * 0.92);

    color += vec3(0.5, 0.42, 0.3) * (0.002 / (1.0012 - sunward));
    oColor = vec4(color, 1.0);
}
#endif
