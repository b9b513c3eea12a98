in vec2 uv;
out vec4 result;

float stars(vec3 direction)
{
    vec2 place = direction.xz / (1.0 + direction.y) * 70.0;
    vec3 chance = fract(floor(place).xyx * vec3(0.1031, 0.1030, 0.0973));
    chance += dot(chance, chance.yxz + 33.33);
    chance = fract((chance.xxy + chance.yzz) * chance.zyx);
    return saturate(1.0 - length(fract(place) - 0.2 - 0.6 * chance.xy) * 8.0) * saturate(chance.z * 6.0 - 4.6);
}

float clouds(vec3 direction)
{
    vec2 p = direction.xz / (direction.y + 0.16) + time * 0.01;
    vec4 broad = wave(p.x * vec4(0.21, -0.13, 0.53, 0.37) + p.y * vec4(0.11, 0.27, -0.31, 0.61));
    vec4 fine = wave(p.x * vec4(0.9, -1.3, 0.0, 0.0) + p.y * vec4(1.2, 0.7, 0.0, 0.0) + broad.zwxy * 0.2);
    return smoothstep(0.7, 1.5, dot(broad, vec4(0.8, 0.8, 0.4, 0.4)) + 0.16 * (fine.x + fine.y));
}

void main()
{
    vec2 point = uv * 2.0 - 1.0;
    vec3 direction = normalize(forward.xyz + spreadRight.xyz * point.x + spreadUp.xyz * point.y);
    direction.y = max(direction.y, 0.0);

    // At the horizon the sky is exactly the fog, so that no edge of the world shows.
    float clear = smoothstep(0.0, 0.16, direction.y);
    float low = 1.0 - direction.y;
    vec3 sky = mix(zenith.rgb, horizon.rgb, low * low * low * low);
    // By day the stars are not worked out at all.
    if (darkness > 0.0)
        sky += stars(direction) * darkness * darkness * clear * 1.4;
    sky = mix(
        sky, horizon.rgb * 0.7 + sqrt(sunLight.rgb) * 0.36 * (1.0 - 0.8 * darkness), clouds(direction) * clear * 0.7);

    float toward = dot(direction, toSun.xyz);
    float halo = saturate(toward * 8.0 - 7.0);
    float disc = smoothstep(0.9988, 0.9991, toward) * saturate(sunLight.b * 12.0);
    sky += sqrt(sunLight.rgb) * halo * halo * halo * 0.3 * clear;
    result = vec4(mix(sky, vec3(1.0, 0.98, 0.92), disc), disc * 0.6);
}
