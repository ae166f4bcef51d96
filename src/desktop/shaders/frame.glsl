// What holds for a whole view; FrameUniforms.cs fills it in the same order.
uniform vec4 Frame[15];

#define WorldToClip mat4(Frame[0], Frame[1], Frame[2], Frame[3])
#define Eye Frame[4].xyz
#define Seconds Frame[4].w
#define ToSun Frame[5].xyz
#define FlipY Frame[5].w // -1 in textures, whose first row is the top
#define SunColor Frame[6].rgb
#define AmbientSky Frame[7].rgb
#define AmbientEquator Frame[8].rgb
#define AmbientGround Frame[9].rgb
#define FogColor Frame[10].rgb
#define FogLimit Frame[10].a
#define FogRamp Frame[11].xy
#define TargetSize Frame[11].zw
#define ViewRight Frame[12].xyz // from the middle of the picture to its edges, one metre ahead
#define ViewUp Frame[13].xyz
#define ViewForward Frame[14].xyz

uniform sampler2D _MainTex;

float brightness(vec3 color) { return dot(color, vec3(0.3, 0.59, 0.11)); }

vec4 premultiplied(vec4 color) { return vec4(color.rgb * color.a, color.a); }
