// A widget's corners, in pixels from the bottom left of the target.
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 texCoord;
layout(location = 2) in vec4 colour;

uniform vec2 size;

out vec2 uv;
out vec4 paint;

void main()
{
    uv = texCoord;
    paint = colour;
    gl_Position = vec4(position / size * 2.0 - 1.0, 0, 1);
}
