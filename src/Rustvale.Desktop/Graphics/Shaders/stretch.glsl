// A picture, stretched over the viewport.
#include screen

#ifdef FRAGMENT
uniform sampler2D uImage;
out vec4 oColor;

void main()
{
    oColor = texture(uImage, vPlace);
}
#endif
