// Plain colour that takes no light.
#include mesh

#ifdef FRAGMENT
#include daylight

uniform sampler2D uImage;
out vec4 oColor;

void main()
{
    vec4 color = vec4(vColor.rgb, 1.0) * vProp.z;
#ifdef TEXTURED
    color *= texture(uImage, vGrain.zw, -0.5);
#endif
    vec3 ray = vPosition.xyz - uEye;
    oColor = vec4(mix(color.rgb, hazeColor(normalize(ray)) * color.a, hazeAt(length(ray))), color.a);
}
#endif
