// The sky box, behind everything.

uniform vec4 settings[3];   // the view's right, up and forward

noperspective varying vec3 direction;    // the quad is flat on the screen, so nothing is foreshortened

#ifdef Vertex
void main()
{
    gl_Position = vec4(position.xy * 2.0, 1.0, 1.0);
    direction = settings[0].xyz * gl_Position.x + settings[1].xyz * gl_Position.y + settings[2].xyz;
}
#else
uniform samplerCube skyBox;

void main() { pixel = texture(skyBox, direction); }
#endif
