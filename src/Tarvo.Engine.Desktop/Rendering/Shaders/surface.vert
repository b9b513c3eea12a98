layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 glowAndUv;
layout(location = 4) in vec4 columnX;
layout(location = 5) in vec4 columnY;
layout(location = 6) in vec4 columnZ;
layout(location = 7) in vec4 tint;

uniform vec4 look; // wash, glow, wind, plane height

#ifndef DEPTH
out vec4 paint;
out vec3 world;
out vec2 uv;
// Packed, because a software renderer stores every output anew for every triangle.
flat out vec4 facingAndSun;
flat out vec4 ambientAndGlow;
#endif

vec3 transform(vec4 v) { return vec3(dot(columnX, v), dot(columnY, v), dot(columnZ, v)); }

void main()
{
    vec3 point = transform(vec4(position, 1.0));
    vec2 gust = wave(time * vec4(0.23, 0.31, 0.0, 0.0) + columnX.w * 0.07 + columnZ.w * 0.05).xy;
    point.xz += gust * (look.z * 0.028 * max(position.y, 0.0));

#ifdef DEPTH
    gl_Position = toClip(shadowProjection, point);
#else
    gl_Position = toClip(viewProjection, point);
    world = point;
    uv = glowAndUv.zw;
    float glow = saturate(glowAndUv.x + glowAndUv.y * darkness + look.y);
    paint = mix(color, vec4(1.0), look.x) * tint;
#ifdef MASK
    paint = tint;
#endif

    vec3 scaleSquared = columnX.xyz * columnX.xyz + columnY.xyz * columnY.xyz + columnZ.xyz * columnZ.xyz;
    vec3 facing = normalize(transform(vec4(normal / max(scaleSquared, 1e-8), 0.0)));
    facing = faceforward(facing, point - eye.xyz, facing);
    vec3 ambient = mix(fromBelow.rgb, fromAbove.rgb, facing.y * 0.5 + 0.5);
#ifdef FILLS
    for (int i = 0; i < MOST_FILLS; i++)
        ambient += fills[2 * i + 1].rgb * max(dot(facing, fills[2 * i].xyz), 0.0);
#endif
#ifndef STUDIO
    // Light from the viewer's side keeps faces and walls readable when the sun stands behind them.
    ambient += fromAbove.rgb * 0.3 * saturate(-dot(facing.xz, forward.xz));
#endif
    facingAndSun = vec4(facing, max(dot(facing, toSun.xyz), 0.0));
    ambientAndGlow = vec4(ambient, glow);
#endif
}
