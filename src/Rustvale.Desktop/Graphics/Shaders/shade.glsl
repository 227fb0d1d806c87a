// The blur, first along X and then along Y, that turns the heights of things into how open each spot of ground is to the sky.
// Heights are averaged as exp(-height), so that lighting.glsl can tell from the one value how open a point at any height is.
#include screen

#ifdef FRAGMENT
uniform sampler2D uImage;
uniform vec2 uStep;
out vec4 oColor;

const float CEILING = 8.0;
const int REACH = 5;

void main()
{
    vec2 sum = vec2(0.0);
    for (int i = -REACH; i <= REACH; i++)
    {
        float value = texture(uImage, vPlace + uStep * float(i)).r;
        value = uStep.x > 0.0 ? exp2(-8.0 * CEILING * (1.0 - value)) : value;
        sum += vec2(value, 1.0) * exp2(-0.65 * abs(float(i)));
    }
    oColor = vec4(sum.x / sum.y);
}
#endif
