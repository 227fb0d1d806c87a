// A weathered surface seen from close by: lit pixel by pixel, with relief, glints and soft edges to its shadows.
#ifdef VERTEX
#include mesh
#endif
#include weathering

between vec4 vPosition; // w: occlusion
between vec4 vNormal;   // w: gloss, or -1 for what glows

#ifdef VERTEX
void main()
{
    passFinish();
    vPosition = vec4(place(), aColor.a);
    vNormal = vec4(worldNormal(), aNormal.w);
}
#else
#include lighting

uniform sampler2DShadow uShadow;
out vec4 oColor;

// Tilts the normal by the pattern's slopes, whose directions follow from how the grain runs across the screen.
vec3 withRelief(vec3 normal, vec2 slope)
{
    vec3 acrossY = cross(dFdy(vPosition.xyz), normal), acrossX = cross(normal, dFdx(vPosition.xyz));
    vec2 grainX = dFdx(vGrain.xy), grainY = dFdy(vGrain.xy);
    vec3 u = acrossY * grainX.x + acrossX * grainY.x, v = acrossY * grainX.y + acrossX * grainY.y;
    return normal + (u * slope.x + v * slope.y) * inversesqrt(max(dot(u, u), dot(v, v)) + 1e-30);
}

float sunVisibility(vec3 face)
{
    float turnedToSun = clamp(dot(face, uToSun) * 8.0, 0.0, 1.0);
#ifdef SHADOWS
    const vec3 ONE = vec3(0.9, 0.4, 0.0) / 4096.0, OTHER = vec3(-0.4, 0.9, 0.0) / 4096.0;
    vec3 place = inShadowMap(vPosition.xyz, face);
    float lit = texture(uShadow, place + ONE) + texture(uShadow, place - ONE)
        + texture(uShadow, place + OTHER) + texture(uShadow, place - OTHER);
    return turnedToSun * max(lit * 0.25, offMap(place.xy));
#else
    return turnedToSun;
#endif
}

void main()
{
    Finish finish = weathered();
    vec3 face = normalize(vNormal.xyz);
    vec3 normal = normalize(withRelief(face, finish.slope));
    float range = distance(vPosition.xyz, uEye);
    vec3 ray = (vPosition.xyz - uEye) / range;

    float open = openness(vPosition.xyz, face) * (1.0 - vPosition.w);
    float sun = sunShare(normal, open) * sunVisibility(face);
    vec3 light = vNormal.w < 0.0 ? vec3(GLOW) : SUNLIGHT * sun + ambientLight(vPosition.xyz, normal, open);

    float gloss = max(vNormal.w, 0.0) * (1.0 - finish.bare * 0.9);
    float glint = max(dot(reflect(ray, normal), uToSun), 0.0);
    glint /= glint + (1.0 - glint) * (10.0 + 70.0 * gloss);
    vec3 shine = sheen(ray, normal, gloss) * open + SUNLIGHT * (0.6 * gloss * glint * glint * sun);

    vec3 color = developed(finish.color * sqrt(light)) + shine;
    oColor = vec4(mix(color, hazeColor(ray), hazeAt(range)), 1.0) * finish.opacity;
}
#endif
