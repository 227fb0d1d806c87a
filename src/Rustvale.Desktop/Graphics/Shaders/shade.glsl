// Blurs the heights of things into how open each spot of ground is to the sky. Heights are averaged as exp(-height),
// so that surface.glsl can tell from the one value how open a point at any height is.
#include screen

#ifdef FRAGMENT
uniform sampler2D uImage;
out vec4 oColor;

const float CEILING = 8.0;
const float REACH = 5.5 / 1024.0;
const int TAPS = 20;

void main()
{
    float open = 0.0;
    for (int i = 0; i < TAPS; i++)
    {
        float turn = float(i) * 2.39996;
        vec2 offset = vec2(cos(turn), sin(turn)) * REACH * (float(i) + 1.0) / float(TAPS);
        open += exp2(-2.0 * CEILING * (1.0 - texture(uImage, vPlace + offset).r));
    }
    oColor = vec4(open / float(TAPS));
}
#endif
