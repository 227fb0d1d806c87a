// Plain colour that takes no light.

between vec2 vUv;
between vec4 vColor;
between vec4 vHaze;

#ifdef VERTEX
#include mesh
#include daylight

void main()
{
    vec3 ray = place() - uEye;
    vUv = aGrain.zw;
    vColor = vec4(aColor.rgb * uTint.rgb, 1.0) * uTint.a;
    vHaze = vec4(hazeColor(normalize(ray)), hazeAt(length(ray)));
}
#else
uniform sampler2D uImage;
out vec4 oColor;

void main()
{
    vec4 color = vColor;
#ifdef TEXTURED
    color *= texture(uImage, vUv, -0.5);
#endif
    oColor = vec4(mix(color.rgb, vHaze.rgb * color.a, vHaze.a), color.a);
}
#endif
