// A thing that is not there yet: one colour, clearest at its rim, and shaded just enough to show its form.
#define TINT_ONLY
#include mesh

#ifdef FRAGMENT
#include daylight

out vec4 oColor;

void main()
{
    vec3 normal = normalize(vNormal.xyz);
    float rim = 1.0 - abs(dot(normal, normalize(uEye - vPosition.xyz)));
    rim *= rim;
    vec3 color = vColor.rgb * (0.8 + 0.2 * dot(normal, uToSun) + 0.12 * normal.y) + rim * 0.3;
    oColor = vec4(min(color, 1.0), 1.0) * min(vProp.z * (0.9 + 0.8 * rim), 1.0);
}
#endif
