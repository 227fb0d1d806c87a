// What a vertex stage knows of a mesh's corner and of the prop that it belongs to.

layout(location = 0) in vec4 aPosition; // w: the layer of the pattern
layout(location = 1) in vec4 aNormal;   // w: gloss, or -1 for what glows
layout(location = 2) in vec4 aGrain;    // zw: texture coordinates
layout(location = 3) in vec4 aColor;    // a: occlusion
layout(location = 4) in vec4 aWorn;     // a: wear

uniform mat4 uViewProjection;
uniform mat4 uModel;
uniform vec4 uTint;
uniform vec2 uSeed;

// Puts the corner on the screen, and returns where it is in the world.
vec3 place()
{
    vec4 position = uModel * vec4(aPosition.xyz, 1.0);
    gl_Position = uViewProjection * position;
    return position.xyz;
}

vec3 worldNormal()
{
    mat3 axes = mat3(uModel);
    return axes * (aNormal.xyz / max(vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2])), 1e-8));
}
