// A ragged puff that is lit from above, or a spark that is white-hot in the middle.

between vec4 vSpot; // xy: from -1 to 1 across the sprite, z: 1 for a spark, w: its luck
between vec4 vColor;
between float vHeight;

#ifdef VERTEX
#include daylight

layout(location = 0) in vec4 aCenter;
layout(location = 1) in vec4 aAcross;
layout(location = 2) in vec4 aAlong;
layout(location = 3) in vec4 aColor;
uniform mat4 uViewProjection;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0 - 1.0;
    vSpot = vec4(corner, aAcross.w, aAlong.w);
    vColor = vec4(mix(aColor.rgb, hazeColor(normalize(aCenter.xyz - uEye)), hazeAt(aCenter.w)), aColor.a);
    vec3 position = aCenter.xyz + aAcross.xyz * corner.x + aAlong.xyz * corner.y;
    vHeight = position.y;
    gl_Position = uViewProjection * vec4(position, 1.0);
}
#else
uniform sampler2D uWeather;
out vec4 oColor;

void main()
{
    float body = max(1.0 - dot(vSpot.xy, vSpot.xy), 0.0);
    float wisps = textureLod(uWeather, vSpot.xy * 0.16 + vSpot.w * vec2(3.0, 7.0), 1.0).a;

    // It thins out towards the ground, which would otherwise cut it off in a straight line.
    float density = smoothstep(0.0, 0.9, body * (0.3 + 0.8 * wisps)) * min(abs(vHeight) * 4.0, 1.0);
    vec4 puff = vec4(vColor.rgb * (0.88 + 0.16 * vSpot.y + 0.14 * wisps), 1.0) * density;
    vec4 spark = vec4(vColor.rgb + body * body * 0.55, 0.8) * min(body * 2.0, 1.0);
    oColor = mix(puff, spark, vSpot.z) * vColor.a;
}
#endif
