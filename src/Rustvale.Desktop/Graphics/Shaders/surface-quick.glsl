// A weathered surface that is lit at its corners only, for half the work of surface.glsl.
#ifdef VERTEX
#include mesh
#endif
#include weathering

between vec3 vLight;
between vec4 vVeil; // what sheen and haze add, and in w what the haze leaves
#ifdef SHADOWS
between vec3 vLightInShadow;
between vec3 vShadowPlace;
#endif

#ifdef VERTEX
#include lighting

void main()
{
    passFinish();
    vec3 position = place(), normal = normalize(worldNormal());
    float range = distance(position, uEye), haze = hazeAt(range);
    vec3 ray = (position - uEye) / range;

    // A corner stands for its whole face, so it takes only part of the shade that it lies in.
    float open = (0.25 + 0.75 * openness(position, normal)) * (1.0 - aColor.a);
    vec3 ambient = aNormal.w < 0.0 ? vec3(GLOW) : ambientLight(position, normal, open);
    vLight = sqrt(ambient + SUNLIGHT * (aNormal.w < 0.0 ? 0.0 : sunShare(normal, open)));
    vVeil = vec4(mix(sheen(ray, normal, max(aNormal.w, 0.0) * (1.0 - aWorn.a)) * open, hazeColor(ray), haze), 1.0 - haze);
#ifdef SHADOWS
    vShadowPlace = inShadowMap(position, normal);
    vLightInShadow = mix(sqrt(ambient), vLight, offMap(vShadowPlace.xy));
#endif
}
#else
#include daylight

uniform sampler2DShadow uShadow;
out vec4 oColor;

void main()
{
    Finish finish = weathered();
#ifdef SHADOWS
    vec3 light = mix(vLightInShadow, vLight, texture(uShadow, vShadowPlace));
#else
    vec3 light = vLight;
#endif
    oColor = vec4(developed(finish.color * light) * vVeil.w + vVeil.rgb, 1.0) * finish.opacity;
}
#endif
