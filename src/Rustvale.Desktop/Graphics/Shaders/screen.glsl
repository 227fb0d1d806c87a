// One triangle over the whole viewport, as far away as can be.

between vec2 vPlace;

#ifdef VERTEX
void main()
{
    vPlace = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vPlace * 2.0 - 1.0, 1.0, 1.0);
}
#endif
