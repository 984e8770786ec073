// Smooths edges without multisampling: finds the direction of an edge from brightness, and blurs along it.
in vec2 uv;
out vec4 pixel;

uniform sampler2D map;
uniform vec2 texel;

float brightness(vec4 colour) { return dot(colour, vec4(0.3, 0.5, 0.1, 0.1)); }

float corner(float x, float y) { return brightness(texture(map, uv + vec2(x, y) * texel)); }

void main()
{
    float a = corner(-0.5, -0.5), b = corner(0.5, -0.5), c = corner(-0.5, 0.5), d = corner(0.5, 0.5);
    float low = min(min(a, b), min(c, d)), high = max(max(a, b), max(c, d));
    vec2 along = normalize(vec2((c + d) - (a + b), (a + c) - (b + d)) + 1e-6);
    vec2 reach = clamp(along / (8.0 * min(abs(along.x), abs(along.y)) + 1e-4), -2.0, 2.0) * texel;
    vec4 near = (texture(map, uv - along * texel * 0.5) + texture(map, uv + along * texel * 0.5)) / 2.0;
    vec4 far = near / 2.0 + (texture(map, uv - reach) + texture(map, uv + reach)) / 4.0;
    float level = brightness(far);
    pixel = level < low || level > high ? near : far;
}
