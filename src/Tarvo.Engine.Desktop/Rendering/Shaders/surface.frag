#ifdef DEPTH
void main() {}
#else
in vec4 paint;
in vec3 world;
in vec2 uv;
flat in vec4 facingAndSun;
flat in vec4 ambientAndGlow;

#define facing facingAndSun.xyz
#define direct (sunLight.rgb * facingAndSun.w)
#define ambient ambientAndGlow.rgb
#define glow ambientAndGlow.a

uniform vec4 look; // wash, glow, wind, plane height
uniform vec4 bar;  // fill, trail, alpha of the rest
uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform sampler2D shoreMap;

#ifdef SHEET
uniform sampler2D groundColors;
uniform sampler2D groundInsets;
uniform vec4 sheet; // the centre of one tile, on x and y

// The face of the tile under the pixel: the hexagon around it on the lattice, and its inset if it is inside that.
vec4 groundFace()
{
    vec2 from = world.xz - sheet.xy;
    float r = from.y / 0.8660254;
    float q = from.x - r * 0.5;
    vec3 cube = vec3(q, -q - r, r);
    vec3 cell = floor(cube + 0.5);
    vec3 off = abs(cell - cube);
    if (off.x > off.y && off.x > off.z)
        cell.x = -cell.y - cell.z;
    else if (off.y <= off.z)
        cell.z = -cell.x - cell.y;

    ivec2 texel = ivec2(mod(cell.xz, float(GROUND_SIZE)));
    vec4 face = texelFetch(groundColors, texel, 0);
    vec4 inset = texelFetch(groundInsets, texel, 0);
    vec2 d = from - vec2(cell.x + cell.z * 0.5, cell.z * 0.8660254);
    float across = max(abs(d.x), max(abs(dot(d, vec2(0.5, 0.8660254))), abs(dot(d, vec2(0.5, -0.8660254)))));
    // The alpha holds the inset's corner distance; its sides lie √3/2 of that from the centre.
    if (inset.a > 0.0 && across < inset.a * (TILE_RADIUS * 0.8660254))
        face.rgb = inset.rgb;
    return face;
}
#endif

// Outdoors the alpha of a solid surface holds its glow, for the bloom; in the studio it is coverage.
out vec4 result;

// Fixed counts unroll; a loop of varying length is several times slower without a graphics card.
#ifdef MANYLAMPS
#define LAMP_COUNT MOST_LAMPS
#else
#define LAMP_COUNT (MOST_LAMPS / 2)
#endif

// Sampling the shadow map is the dearest part of a pixel without a graphics card, so it is skipped where it cannot
// matter: past the rim of the patch, and on faces turned from the sun (see the callers).
float sunshine()
{
#ifdef STUDIO
    return 1.0;
#else
    vec3 spot = (shadowProjection * vec4(world + facing * sunLight.w * SHADOW_OFFSET, 1.0)).xyz;
    float rim = saturate((dot(spot.xy, spot.xy) - 0.8) * 5.0);
    if (rim >= 1.0)
        return 1.0;
    spot = vec3(spot.xy * 0.5 + 0.5, spot.z - 0.0001);
    float light = 0.0;
    for (int i = 0; i < SHADOW_TAPS; i++)
    {
        float turn = float(i) * 2.39996;
        float reach = sqrt(float(i) / float(SHADOW_TAPS)) * 2.2 / float(SHADOW_SIZE);
        light += texture(shadowMap, spot + vec3(cos(turn), sin(turn), 0.0) * reach);
    }
    return max(light / float(SHADOW_TAPS), rim);
#endif
}

#if defined(SHEET) && defined(LAMPS)
uniform sampler2D lampMap;

// Level ground reads what the lamps cast on it from the map, which holds the square root of the light.
vec3 lamplight()
{
    vec3 shown = texture(lampMap, (world.xz - lampArea.xy) * lampArea.z).rgb;
    return shown * shown * LAMP_MAP_SCALE;
}
#else
vec3 lamplight()
{
    vec3 sum = vec3(0.0);
#ifdef LAMPS
    vec3 fromReach = world - lampReach.xyz;
    if (dot(fromReach, fromReach) >= lampReach.w)
        return sum;
    for (int i = 0; i < LAMP_COUNT; i++)
    {
        vec3 offset = lamps[2 * i].xyz - world;
        float near = max(1.0 - dot(offset, offset) * lamps[2 * i].w, 0.0);
        sum += lamps[2 * i + 1].rgb * (near * near * near * saturate(0.55 + dot(offset, facing) * 0.6));
    }
#endif
    return sum;
}
#endif

float fogAmount()
{
#ifdef STUDIO
    return 0.0;
#else
    vec2 fromFocus = world.xz - fog.xy;
    vec3 fromEye = world - eye.xyz;
    float amount = saturate((sqrt(min(dot(fromFocus, fromFocus), dot(fromEye, fromEye))) - fog.z) * fog.w);
    return amount * amount * (3.0 - 2.0 * amount);
#endif
}

// Takes linear light to the screen's scale; highlights roll off instead of clipping.
vec3 exposure(vec3 light)
{
    vec3 shown = sqrt(light);
    vec3 over = clamp(shown - 0.95, 0.0, 0.5);
    return min(shown, 1.45) - over * over;
}

#ifdef WATER
vec4 shade(vec4 base)
{
    vec2 p = world.xz;
    vec4 swell = wave(p.x * vec4(0.071, -0.043, 0.19, -0.23) + p.y * vec4(0.052, 0.089, -0.16, -0.13)
        + time * vec4(0.05, 0.04, 0.11, 0.09));
    vec4 ripple = wave(p.x * vec4(0.19, -0.37, 0.61, 0.13) + p.y * vec4(1.07, 0.83, 0.29, -0.53)
        + swell.zwxy * 0.27 + time * vec4(0.13, -0.1, 0.07, 0.12));
    float land = texture(shoreMap, p / SHORE_WORLD_SIZE).r;
    float near = saturate(1.4 - length(world - eye.xyz) / 45.0);

    vec3 shallow = mix(base.rgb, vec3(0.5, 0.92, 0.86), 0.72);
    vec3 water = mix(base.rgb * (1.0 + 0.03 * (swell.x + swell.y)), shallow, sqrt(saturate(land * 3.2)));
    float crest = smoothstep(1.95, 2.5, ripple.x + ripple.y + 0.5 * (ripple.z + swell.x));
    water += (0.011 * (ripple.y + ripple.w) + 0.15 * crest) * near;

    float coast = sqrt(land) + 0.022 * (ripple.z + swell.w);
    vec4 surf = wave(vec4(coast * 3.0 - time * 0.22, time * 0.22 + swell.x * 0.15, 0.0, 0.0));
    float foam = smoothstep(0.56, 0.585, coast + 0.03 * surf.y)
        + smoothstep(0.82, 0.95, surf.x) * saturate(coast * 1.7 - 0.25) * 0.6;
    water = mix(water, vec3(0.95, 0.99, 1.0), saturate(foam) * 0.88);

    water = mix(water, vec3(dot(water, vec3(0.35, 0.5, 0.2))), darkness * 0.35);
    water *= exposure(ambient + direct * (0.35 + 0.65 * sunshine()) + lamplight());
    float grazing = 1.0 - saturate(normalize(eye.xyz - world).y);
    grazing *= grazing;
    return vec4(mix(water, horizon.rgb, grazing * grazing * 0.6), 1.0);
}
#elif defined(LIT)
vec4 shade(vec4 base)
{
    // The foot of a wall or a trunk is darker, which seats it on the ground.
    float seat = 1.0 - 0.3 * (1.0 - abs(facing.y)) * saturate(1.0 - world.y * 2.2);
#ifdef STUDIO
    seat = 1.0;
#endif

    // Colours pale in the dark, so that the light shows its own: blue under the moon and amber by a fire, on grass too.
    vec3 pale = mix(base.rgb, vec3(dot(base.rgb, vec3(0.35, 0.5, 0.2))), darkness * 0.5);
    float sun = 0.0;
    if (facingAndSun.w > 0.0)
        sun = sunshine();
    vec3 lit = pale * exposure(ambient * seat + direct * sun + lamplight());
    return vec4(mix(lit, base.rgb * 1.12, glow), base.a);
}
#else
vec4 shade(vec4 base)
{
    float radius = length(uv * 2.0 - 1.0);
#if defined(SOFTDOT)
    base.a *= 1.0 - smoothstep(0.0, 1.0, radius);
#elif defined(RING)
    float rim = smoothstep(0.93, 0.95, radius) * 0.65 + smoothstep(0.55, 1.0, radius) * 0.35;
    base.a *= rim * saturate((1.0 - radius) / fwidth(radius));
#elif defined(WIREFRAME)
    vec3 corners = vec3(uv, 1.0 - uv.x - uv.y);
    vec3 inside = corners / fwidth(corners);
    base.a *= max(saturate(1.5 - min(inside.x, min(inside.y, inside.z))), world.y < look.w ? 0.6 : 0.0);
#elif defined(BAR)
    base = uv.x <= bar.x ? base : uv.x <= bar.y ? vec4(1.0) : vec4(0.0, 0.0, 0.0, bar.z);
#endif
    return base;
}
#endif

void main()
{
#ifdef MASK
    result = vec4(paint.rgb, 1.0);
#else
    vec4 base = paint;
#ifdef SHEET
    base = groundFace();
    if (base.a < 0.5)
        discard;
#endif
#ifdef PICTURE
    vec4 texel = texture(picture, vec2(uv.x, 1.0 - uv.y));
    base *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
    float mist = fogAmount();
#if defined(LIT) || defined(WATER)
    // Lost in the fog, a lit surface shows the horizon whatever its light.
    vec4 surface = base;
    if (mist < 1.0)
        surface = shade(base);
#else
    vec4 surface = shade(base);
#endif
#if defined(BLENDED)
    result = vec4(min(surface.rgb, 1.0), 1.0) * (surface.a * (1.0 - mist));
#elif defined(STUDIO)
    result = vec4(surface.rgb, 1.0);
#else
    result = mix(vec4(surface.rgb, glow), vec4(horizon.rgb, 0.0), mist);
#endif
#endif
}
#endif
