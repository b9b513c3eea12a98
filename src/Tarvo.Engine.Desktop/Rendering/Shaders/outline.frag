in vec2 uv;
out vec4 result;

uniform sampler2D picture;
uniform vec4 settings; // width of the line across the picture

void main()
{
    vec4 around = vec4(0.0);
    for (int i = 0; i < 8; i++)
        around += texture(picture, uv + vec2(cos(float(i) * 0.7854), sin(float(i) * 0.7854)) * settings.xy);

    float cover = saturate(around.a * 0.7) * (1.0 - texture(picture, uv).a);
    result = vec4(around.rgb / max(around.a, 0.001), 1.0) * cover;
}
