// Smooths edges without multisampling, in one pass over the picture. A pixel's four neighbours tell how steeply its
// brightness runs and which way; where it runs steeply, the pixel takes a share of the two points beside it along
// the edge, so that a staircase becomes a slope. Long, nearly level edges reach farther, as their steps are longer.
in vec2 uv;
out vec4 pixel;

uniform sampler2D map;
uniform vec2 texel;

float brightness(vec4 colour) { return dot(colour.rgb, vec3(0.3, 0.55, 0.15)); }

#ifdef SAME_SIZE
// A picture of the target's own size has a pixel for each of the target's, read as it stands: a fetch costs less
// than a filtered lookup, which would find the same colour.
vec4 at(ivec2 step)
{
    ivec2 size = textureSize(map, 0);
    return texelFetch(map, clamp(ivec2(uv * vec2(size)) + step, ivec2(0), size - 1), 0);
}
#else
vec4 at(ivec2 step) { return texture(map, uv + vec2(step) * texel); }
#endif

void main()
{
    vec4 middle = at(ivec2(0));
    float m = brightness(middle);
    float n = brightness(at(ivec2(0, -1))), s = brightness(at(ivec2(0, 1)));
    float w = brightness(at(ivec2(-1, 0))), e = brightness(at(ivec2(1, 0)));
    float low = min(m, min(min(n, s), min(w, e))), high = max(m, max(max(n, s), max(w, e)));
    vec2 along = vec2(s - n, w - e);
    along /= min(abs(along.x), abs(along.y)) + 0.5 * max(abs(along.x), abs(along.y)) + 1e-4;
    vec2 reach = clamp(along, -2.0, 2.0) * 0.5 * texel;
    vec4 beside = (texture(map, uv - reach) + texture(map, uv + reach)) / 2.0;
    float level = brightness(beside);
    float share = smoothstep(0.05, 0.2, (high - low) / max(high, 0.1)) * 0.7;
    pixel = level < low || level > high ? middle : mix(middle, beside, share);
}
