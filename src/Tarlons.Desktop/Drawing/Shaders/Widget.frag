in vec2 uv;
in vec4 paint;
// xy: this point from the shape's centre; zw: the shape's half size, or a ring's inner and outer radius.
in vec4 place;
// x: the corners' radius, or a ring's first angle; y: half a pixel; z: the kind of shape; w: its width, reach or sweep.
flat in vec4 cut;
out vec4 pixel;

uniform sampler2D map;

// 1 well inside a line at this distance, 0 well outside it, fading over a pixel.
float within(float distance, float line) { return clamp((line - distance) / (2.0 * cut.y) + 0.5, 0.0, 1.0); }

float roundedRectangle()
{
    vec2 q = abs(place.xy) - place.zw + cut.x;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - cut.x;
}

// SHAPE, when defined, is the one kind of shape that this form of the shader cuts; TEXTURED says that it reads the
// map. The form without either cuts every kind and reads the map, the white patch included.
float coverage()
{
#ifdef SHAPE
    const float kind = float(SHAPE);
#else
    float kind = cut.z;
#endif
    if (kind < 0.5)
        return 1.0;
#if !defined(SHAPE) || SHAPE == 4
    if (kind > 3.5)
    {
        float radius = length(place.xy);
        float turned = mod(degrees(atan(place.x, place.y)) - cut.x, 360.0);
        float inner = place.z > 0.0 ? 1.0 - within(radius, place.z) : 1.0;
        return within(radius, place.w) * inner * (turned <= cut.w ? 1.0 : 0.0);
    }
#endif
    float distance = roundedRectangle();
    if (kind < 1.5)
        return within(distance, 0.0);
    if (kind < 2.5)
        return within(distance, 0.0) * (1.0 - within(distance, -cut.w));
    // Full at a third of the reach inside, a third of that at a quarter outside, nothing at the whole reach.
    float reach = cut.w;
    if (distance < -reach / 3.0)
        return 0.0;
    return distance < reach / 4.0
        ? mix(1.0, 0.35, (distance + reach / 3.0) / (reach * 7.0 / 12.0))
        : mix(0.35, 0.0, clamp((distance - reach / 4.0) / (reach * 0.75), 0.0, 1.0));
}

#if defined(TEXTURED) || !defined(SHAPE)
void main() { pixel = texture(map, uv) * paint * vec4(1, 1, 1, coverage()); }
#else
// The white patch reads as 1 to the last bit, so the paint alone gives the same.
void main() { pixel = paint * vec4(1, 1, 1, coverage()); }
#endif
