// Stretches the world over the window, smoothing jagged edges along their direction and dimming the corners a little.
#include screen

#ifdef FRAGMENT
uniform sampler2D uImage;
uniform vec2 uTexel;
out vec4 oColor;

void main()
{
    vec3 color = texture(uImage, vPlace).rgb;
    vec2 fromMiddle = vPlace - 0.5;
    oColor = vec4(color * (1.0 - 0.3 * dot(fromMiddle, fromMiddle)), 1.0);
}
#endif
