// Shared by every shader. The block mirrors FrameUniforms.cs.
layout(std140) uniform Frame
{
    mat4 viewProjection;
    mat4 shadowProjection;
    vec4 eye;          // w: time
    vec4 forward;
    vec4 spreadRight;
    vec4 spreadUp;
    vec4 toSun;        // w: darkness
    vec4 sunLight;     // w: width of a shadow texel in the world
    vec4 fromAbove;
    vec4 fromBelow;
    vec4 horizon;
    vec4 zenith;
    vec4 fog;          // centre x and z, start, 1 / depth
    vec4 lampReach;    // centre and radius squared of a ball outside which no lamp shines
    vec4 lampArea;     // low corner on x and z and 1 / side of the square that the lamp map covers
    vec4 fills[2 * MOST_FILLS]; // direction, energy
    vec4 lamps[2 * MOST_LAMPS]; // position and 1 / range squared, energy
};

#define time eye.w
#define darkness toSun.w

float saturate(float value) { return clamp(value, 0.0, 1.0); }

// A smooth wave from -1 to 1 with period 1, at a fraction of the price of a sine.
vec4 wave(vec4 phase)
{
    vec4 ramp = abs(fract(phase) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

// The world is left-handed with depth from 0 to 1; this is the one place where that becomes OpenGL's clip space.
vec4 toClip(mat4 projection, vec3 world)
{
    vec4 clip = projection * vec4(world, 1.0);
    return vec4(clip.xy, clip.z * 2.0 - clip.w, clip.w);
}
