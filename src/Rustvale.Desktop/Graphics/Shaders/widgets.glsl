// Copies boxes of the widget layer to the window, pixel for pixel. A box is left, top, right and bottom from the top left.

#ifdef VERTEX
uniform vec4 uBoxes[64];
uniform vec2 uWindow;

const ivec2 CORNERS[6] = ivec2[](ivec2(0, 1), ivec2(2, 1), ivec2(0, 3), ivec2(0, 3), ivec2(2, 1), ivec2(2, 3));

void main()
{
    vec4 box = uBoxes[gl_VertexID / 6];
    ivec2 corner = CORNERS[gl_VertexID % 6];
    vec2 place = vec2(box[corner.x], box[corner.y]) / uWindow;
    gl_Position = vec4(place.x * 2.0 - 1.0, 1.0 - place.y * 2.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
layout(origin_upper_left) in vec4 gl_FragCoord;
uniform sampler2D uImage;
out vec4 oColor;

void main()
{
    oColor = texelFetch(uImage, ivec2(gl_FragCoord.xy), 0);
}
#endif
