in vec2 uv;
in vec4 paint;
out vec4 pixel;

uniform sampler2D map;

void main() { pixel = texture(map, uv) * paint; }
