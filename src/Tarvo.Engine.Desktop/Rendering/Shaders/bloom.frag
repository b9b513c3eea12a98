in vec2 uv;
out vec4 result;

uniform sampler2D picture;
uniform vec4 settings; // step across the picture, threshold

#ifdef GATHER
vec3 shine(vec2 offset)
{
    vec4 texel = texture(picture, uv + offset);
    float brightness = dot(texel.rgb, vec3(0.3, 0.5, 0.2));
    return texel.rgb * (texel.a + max(brightness - settings.z, 0.0));
}

void main()
{
    vec2 across = vec2(settings.x, -settings.y);
    result = vec4((shine(settings.xy) + shine(-settings.xy) + shine(across) + shine(-across)) * 0.25, 1.0);
}
#else
vec4 pair(float reach)
{
    return texture(picture, uv + settings.xy * reach) + texture(picture, uv - settings.xy * reach);
}

void main() { result = texture(picture, uv) * 0.2 + pair(1.4) * 0.24 + pair(3.3) * 0.115 + pair(5.2) * 0.045; }
#endif
