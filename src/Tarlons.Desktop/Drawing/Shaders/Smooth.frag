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

// The two points lie within a pixel of this one each way, so each is filtered here from four of the nine pixels
// round it, which cost less to fetch than two filtered lookups do.
vec4 besideEdge(vec2 reach, vec4 middle, vec4 n, vec4 s, vec4 w, vec4 e)
{
    vec2 part = abs(reach);
    bool east = reach.x >= 0.0, south = reach.y >= 0.0;
    vec4 northWest = at(ivec2(-1, -1)), northEast = at(ivec2(1, -1));
    vec4 southWest = at(ivec2(-1, 1)), southEast = at(ivec2(1, 1));
    vec4 ahead = mix(
        mix(middle, east ? e : w, part.x),
        mix(south ? s : n, south ? (east ? southEast : southWest) : (east ? northEast : northWest), part.x),
        part.y
    );
    vec4 behind = mix(
        mix(middle, east ? w : e, part.x),
        mix(south ? n : s, south ? (east ? northWest : northEast) : (east ? southWest : southEast), part.x),
        part.y
    );
    return (ahead + behind) / 2.0;
}
#else
vec4 at(ivec2 step) { return texture(map, uv + vec2(step) * texel); }

vec4 besideEdge(vec2 reach, vec4 middle, vec4 n, vec4 s, vec4 w, vec4 e)
{
    return (texture(map, uv - reach * texel) + texture(map, uv + reach * texel)) / 2.0;
}
#endif

void main()
{
    vec4 middle = at(ivec2(0));
    vec4 north = at(ivec2(0, -1)), south = at(ivec2(0, 1)), west = at(ivec2(-1, 0)), east = at(ivec2(1, 0));
    float m = brightness(middle);
    float n = brightness(north), s = brightness(south), w = brightness(west), e = brightness(east);
    float low = min(m, min(min(n, s), min(w, e))), high = max(m, max(max(n, s), max(w, e)));
    vec2 along = vec2(s - n, w - e);
    along /= min(abs(along.x), abs(along.y)) + 0.5 * max(abs(along.x), abs(along.y)) + 1e-4;
    // Where the two points lie, in pixels either way.
    vec2 reach = clamp(along, -2.0, 2.0) * 0.5;
    vec4 beside = besideEdge(reach, middle, north, south, west, east);
    float level = brightness(beside);
    float share = smoothstep(0.05, 0.2, (high - low) / max(high, 0.1)) * 0.7;
    pixel = level < low || level > high ? middle : mix(middle, beside, share);
}
