// The colour of a surface under its pattern, its wear and its texture.

between vec4 vGrain; // zw: texture coordinates
between vec3 vColor;
between vec4 vWorn;       // a: wear
flat between vec2 vFixed; // x: the layer of the pattern, y: opacity

#ifdef VERTEX
void passFinish()
{
    vGrain = aGrain + vec4(uSeed * 7.0, 0.0, 0.0);
    vColor = aColor.rgb * uTint.rgb;
    vWorn = aWorn;
    vFixed = vec2(aPosition.w, uTint.a);
}
#else
uniform sampler2DArray uPatterns;
uniform sampler2D uWeather;
uniform sampler2D uImage;

struct Finish
{
    vec3 color;
    float opacity;
    vec2 slope;
    float bare; // 1 where wear has eaten through
};

Finish weathered()
{
    vec4 pattern = texture(uPatterns, vec3(vGrain.xy, vFixed.x));

    // So smooth that it needs no filtering, which is most of what a look-up costs in software.
    vec2 weather = texelFetch(uWeather, ivec2(vGrain.xy * 70.0) & 511, 0).rg;

    // Wear eats through where the pattern is weakest, and stains the paint around the spot first.
    float eaten = vWorn.a * (0.6 + 0.8 * weather.g) - pattern.g;
    float bare = clamp(eaten * 22.0, 0.0, 1.0);
    float stain = clamp(eaten * 4.5 + 1.0, 0.0, 1.0) * min(vWorn.a * 4.0, 1.0);
    vec3 worn = vWorn.rgb * (1.06 - clamp(eaten, 0.0, 0.3) * 0.9);
    vec4 color = vec4(mix(vColor, worn, max(bare, stain * stain * 0.4)) * (pattern.r * (1.9 + 0.2 * weather.r)), vFixed.y);
#ifdef TEXTURED
    vec4 image = texture(uImage, vGrain.zw, -0.5);
    color *= vec4(image.rgb / max(image.a, 0.004), image.a);
#endif
    return Finish(color.rgb, color.a, pattern.ba * 2.0 - 1.0, bare);
}
#endif
