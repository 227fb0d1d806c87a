// Smooths jagged edges: finds how far along its stair-step a pixel lies, and blends it across the edge by as much.
// Also dims the corners of the picture a little.
#include screen

#ifdef FRAGMENT
uniform sampler2D uImage;
uniform vec2 uTexel;
out vec4 oColor;

const vec3 BRIGHTNESS = vec3(0.45, 0.45, 0.1);

#ifdef DETAILED
float brightnessAt(vec2 offset)
{
    return dot(texture(uImage, vPlace + offset * uTexel).rgb, BRIGHTNESS);
}

// How many pixels an edge runs on in one direction (x), and how the brightness on it has changed there (y).
vec2 endOfEdge(vec2 start, vec2 along, float brightness, float tolerance)
{
    vec2 end = vec2(0.0);
    do
    {
        end.x = end.x * 1.4 + 1.0;
        end.y = brightnessAt(start + along * end.x) - brightness;
    } while (abs(end.y) < tolerance && end.x < 10.0);
    return end;
}

vec3 smoothed(float here, vec4 around)
{
    vec2 bend = abs(around.xz + around.yw - 2.0 * here);
    vec2 sides = bend.x > bend.y ? around.xy : around.zw;
    vec2 axis = bend.x > bend.y ? vec2(1.0, 0.0) : vec2(0.0, 1.0);
    bool forward = abs(sides.x - here) > abs(sides.y - here);
    vec2 across = forward ? axis : -axis;
    float contrast = (forward ? sides.x : sides.y) - here;

    vec2 one = endOfEdge(across * 0.5, axis.yx, here + contrast * 0.5, abs(contrast) * 0.25);
    vec2 other = endOfEdge(across * 0.5, -axis.yx, here + contrast * 0.5, abs(contrast) * 0.25);
    vec2 nearer = one.x < other.x ? one : other;
    float stair = nearer.y * contrast > 0.0 ? 0.5 - (nearer.x - 0.5) / (one.x + other.x - 1.0) : 0.0;
    float speck = min(abs(dot(around, vec4(0.25)) - here) / abs(contrast), 1.0);
    return texture(uImage, vPlace + across * uTexel * max(stair, speck * speck * 0.5 + 0.06)).rgb;
}
#else
// Does without the search: leans towards the neighbours that differ most, by as much as the edge bends.
vec3 smoothed(float here, vec4 around)
{
    vec2 bend = abs(around.xz + around.yw - 2.0 * here);
    vec2 towards = sign(abs(around.xz - here) - abs(around.yw - here)) * min(bend * 2.0, 0.16);
    return texture(uImage, vPlace + towards * uTexel).rgb;
}
#endif

float brightnessOf(ivec2 pixel)
{
    return dot(texelFetch(uImage, clamp(pixel, ivec2(0), textureSize(uImage, 0) - 1), 0).rgb, BRIGHTNESS);
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy), right = ivec2(1, 0), up = ivec2(0, 1);
    vec3 color = texelFetch(uImage, pixel, 0).rgb;
    float here = dot(color, BRIGHTNESS);
    vec4 around = vec4(
        brightnessOf(pixel + right), brightnessOf(pixel - right), brightnessOf(pixel + up), brightnessOf(pixel - up));
    if (any(greaterThan(abs(around - here), vec4(0.06))))
        color = smoothed(here, around);

    vec2 fromMiddle = vPlace - 0.5;
    oColor = vec4(color * (1.04 - 0.32 * dot(fromMiddle, fromMiddle)), 1.0);
}
#endif
