// A thing that is not there yet: one colour, clearest at its rim, and shaded just enough to show its form.

between vec4 vColor;

#ifdef VERTEX
#include mesh
#include daylight

void main()
{
    vec3 normal = normalize(worldNormal());
    float rim = 1.0 - abs(dot(normal, normalize(uEye - place())));
    rim *= rim;
    vec3 color = uTint.rgb * (0.68 + 0.28 * dot(normal, uToSun) + 0.12 * normal.y) + rim * 0.3;
    vColor = vec4(min(color, 1.0), 1.0) * min(uTint.a * (0.9 + 0.8 * rim), 1.0);
}
#else
out vec4 oColor;

void main()
{
    oColor = vColor;
}
#endif
