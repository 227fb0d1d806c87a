// A line wherever the mask is stronger close by than on the spot.
#include screen

#ifdef FRAGMENT
uniform sampler2D uImage;
uniform vec2 uReach;
out vec4 oColor;

const vec3 COLOR = vec3(1.0, 0.84, 0.3);

float strongestAt(vec2 offset)
{
    return max(texture(uImage, vPlace + offset * uReach).r, texture(uImage, vPlace - offset * uReach).r);
}

void main()
{
    float straight = max(strongestAt(vec2(1.0, 0.0)), strongestAt(vec2(0.0, 1.0)));
    float diagonal = max(strongestAt(vec2(0.7, 0.7)), strongestAt(vec2(0.7, -0.7)));
    oColor = vec4(COLOR, 1.0) * max(max(straight, diagonal) - texture(uImage, vPlace).r, 0.0);
}
#endif
