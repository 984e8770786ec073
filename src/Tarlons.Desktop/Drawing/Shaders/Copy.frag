in vec2 uv;
out vec4 pixel;

uniform sampler2D map;

void main() { pixel = texture(map, uv); }
