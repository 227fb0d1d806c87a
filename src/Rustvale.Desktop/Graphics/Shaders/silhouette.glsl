// A mesh's shape and depth, and no more.

#ifdef VERTEX
layout(location = 0) in vec4 aPosition;
uniform mat4 uTransform;

void main()
{
    gl_Position = uTransform * vec4(aPosition.xyz, 1.0);
}
#else
uniform float uValue;
out vec4 oColor;

void main()
{
    oColor = vec4(uValue);
}
#endif
