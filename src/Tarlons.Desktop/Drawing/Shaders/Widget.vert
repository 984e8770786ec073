// A widget's corners, in pixels from the bottom left of the target.
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 texCoord;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec4 shape;
layout(location = 4) in vec4 profile;

uniform vec2 size;

out vec2 uv;
out vec4 paint;
out vec4 place;
flat out vec4 cut;

void main()
{
    uv = texCoord;
    paint = colour;
    place = shape;
    cut = profile;
    gl_Position = vec4(position / size * 2.0 - 1.0, 0, 1);
}
