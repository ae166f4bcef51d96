VARYING vec2 vUv;  // (0, 0) is the top left
VARYING vec3 vRay; // the line of sight, not normalised
