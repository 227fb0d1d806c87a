// The vertex stage of every shaded mesh. It does as little as it can: a software rasteriser runs it on one core.

between vec4 vPosition; // w: the layer of the pattern
between vec4 vNormal;   // w: gloss, or -1 for what glows
between vec4 vGrain;    // zw: texture coordinates
between vec4 vColor;    // a: occlusion
between vec4 vWorn;     // a: wear
flat between vec3 vProp; // the seed, and the opacity

#ifdef VERTEX
layout(location = 0) in vec4 aPosition;
layout(location = 1) in vec4 aNormal;
layout(location = 2) in vec4 aGrain;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aWorn;

uniform mat4 uViewProjection;
uniform mat4 uModel;
uniform vec4 uTint;
uniform vec2 uSeed;

void main()
{
    vec4 position = uModel * vec4(aPosition.xyz, 1.0);
    mat3 axes = mat3(uModel);
    vec3 stretch = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vPosition = vec4(position.xyz, aPosition.w);
    vNormal = vec4(axes * (aNormal.xyz / max(stretch, 1e-8)), aNormal.w);
    vGrain = aGrain;
#ifdef TINT_ONLY
    vColor = uTint;
#else
    vColor = vec4(aColor.rgb * uTint.rgb, aColor.a);
#endif
    vWorn = aWorn;
    vProp = vec3(uSeed, uTint.a);
    gl_Position = uViewProjection * position;
}
#endif
