#version 330
in vec4 fragColor;

out vec4 finalColor;

// Only the vertices' colour: raylib's own shader also reads a white texture for every pixel.
void main()
{
    finalColor = fragColor;
}
