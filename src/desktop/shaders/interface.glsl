VARYING vec2 vUv;
VARYING vec4 vColor;  // premultiplied
VARYING vec2 vPlace;  // 0..1 across the window, from its top left
