in vec2 uv;
out vec4 result;

uniform sampler2D picture;
uniform sampler2D halo;
uniform vec4 settings; // size of a texel, strength of the halo

#ifdef SMOOTH
float brightness(vec2 offset)
{
    vec2 place = clamp(uv + offset * settings.xy, 0.0, 0.99999) * vec2(textureSize(picture, 0));
    return dot(texelFetch(picture, ivec2(place), 0).rg, vec2(0.4, 0.6));
}

// Finds the direction of an edge from the four diagonal neighbours and blends along it.
vec4 scene()
{
    float a = brightness(vec2(-1.0, -1.0)), b = brightness(vec2(1.0, -1.0));
    float c = brightness(vec2(-1.0, 1.0)), d = brightness(vec2(1.0, 1.0));
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along /= min(abs(along.x), abs(along.y)) + 0.03;
    along *= min(1.0, 3.5 / max(max(abs(along.x), abs(along.y)), 1e-4)) * 0.3 * settings.xy;
    return (texture(picture, uv + along) + texture(picture, uv - along)) * 0.5;
}
#else
vec4 scene() { return texture(picture, uv); }
#endif

void main()
{
#ifdef STUDIO
    result = scene();
#else
    vec3 color = scene().rgb;
#ifdef HALO
    color += texture(halo, uv).rgb * settings.z * (1.0 - 0.6 * color);
#endif
    vec2 fromMiddle = uv - 0.5;
    result = vec4(color * (1.0 - 0.22 * dot(fromMiddle, fromMiddle)), 1.0);
#endif
}
