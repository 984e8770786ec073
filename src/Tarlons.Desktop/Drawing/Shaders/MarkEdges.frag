// Copies the picture and marks its edges in the depth buffer. The smoothing pass is then turned away from flat areas
// before it is run, which a branch would not achieve on the software driver.
in vec2 uv;
out vec4 pixel;

uniform sampler2D map;
uniform vec2 texel;

void main()
{
    pixel = texture(map, uv);
    vec4 around = abs(texture(map, uv + texel * 0.5) - pixel) + abs(texture(map, uv - texel * 0.5) - pixel);
    gl_FragDepth = step(0.04, dot(around, vec4(0.3, 0.5, 0.1, 0.1)));
}
