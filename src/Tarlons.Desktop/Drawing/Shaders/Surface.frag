in vec4 paint;
in vec2 uv;
in vec2 mapUv;
in vec3 facing;
in vec3 toEye;
in float haze;
out vec4 pixel;

uniform sampler2D map;
uniform sampler2D detail;
uniform sampler2D print;
uniform sampler2D secondPrint;
uniform vec4 detailPlace;
uniform vec4 printPlace;
uniform vec4 secondPrintPlace;
uniform float hue;
uniform float gloss;

uniform vec3 skyLight;
uniform vec3 groundLight;
uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 toFill;
uniform vec3 fillLight;
uniform vec3 hazeColour;

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;
uniform vec2 shadowBlur;
// The map's own part of the row of maps, within which its lookups are kept.
uniform vec4 shadowArea;
in vec3 shadowPoint;

float sunshine()
{
    vec3 at = vec3(clamp(shadowPoint.xy, shadowArea.xy, shadowArea.zw), min(shadowPoint.z, 1.0));
#ifdef SOFT_SHADOWS
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += texture(shadowMap, at + vec3(vec2(x, y) * shadowBlur, 0));
    return sum / 9.0;
#else
    // Four filtered lookups weigh a block of three by three texels, or of four where the texels are finer than the
    // sun's soft edge, so that an edge neither climbs in the map's steps nor is cut sharper than the sun would cut it.
    vec2 nudge = 0.5 * shadowBlur;
    return (texture(shadowMap, at + vec3(-nudge.x, -nudge.y, 0)) + texture(shadowMap, at + vec3(nudge.x, -nudge.y, 0))
        + texture(shadowMap, at + vec3(-nudge.x, nudge.y, 0)) + texture(shadowMap, at + vec3(nudge.x, nudge.y, 0))) / 4.0;
#endif
}
#else
float sunshine() { return 1.0; }
#endif

vec3 turnHue(vec3 rgb, float turn)
{
    float high = max(rgb.r, max(rgb.g, rgb.b));
    float range = high - min(rgb.r, min(rgb.g, rgb.b));
    vec3 lean = (rgb.gbr - rgb.brg) / max(range, 1e-5) + vec3(0, 2, 4);
    float sixths = high == rgb.r ? lean.r : high == rgb.g ? lean.g : lean.b;
    vec3 pure = clamp(abs(mod(sixths + turn * 6.0 + vec3(0, 4, 2), 6.0) - 3.0) - 1.0, 0.0, 1.0);
    return high - range + range * pure;
}

vec3 printed(vec3 under, sampler2D picture, vec4 place)
{
    vec2 at = uv * place.xy + place.zw;
    vec4 ink = texture(picture, at);
    return mix(under, ink.rgb, at == clamp(at, 0.0, 1.0) ? ink.a : 0.0);
}

#ifdef LEVEL
// The terms of the lit() below with n straight up, summed once for the view.
uniform vec3 levelLight;

vec3 lit(vec3 albedo) { return albedo * levelLight; }
#else
vec3 lit(vec3 albedo)
{
    vec3 n = normalize(facing);
#ifdef DOUBLE_SIDED
    n = gl_FrontFacing ? n : -n;
#endif
    // Light wraps a little past the edge, which keeps faces soft.
    float sun = clamp(dot(n, toSun) * 0.87 + 0.13, 0.0, 1.0) * sunshine();
    vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) + sunLight * sun + fillLight * max(dot(n, toFill), 0.0);
    vec3 result = albedo * light;
#ifdef GLOSSY
    vec3 view = normalize(toEye);
    float rim = 1.0 - max(dot(n, view), 0.0);
    result += gloss * sunLight * sun * pow(max(dot(n, normalize(view + toSun)), 0.0), 12.0 + 50.0 * gloss);
    result += gloss * skyLight * rim * rim * rim * 0.35;
#endif
    return result;
}
#endif

void main()
{
#ifdef DIMMING
    // Level ground was drawn in full sun; what is left of that light here, in the terms of lit() with n straight up.
    vec3 open = skyLight + fillLight * max(toFill.y, 0.0);
    vec3 sun = sunLight * clamp(toSun.y * 0.87 + 0.13, 0.0, 1.0);
    pixel = vec4((open + sun * sunshine()) / max(open + sun, vec3(1e-4)), 1.0);
    return;
#endif
    vec4 surface = vec4(1);
#ifdef TEXTURED
    surface = texture(map, mapUv);
#endif
#ifdef HUED
    surface.rgb = turnHue(surface.rgb, hue);
#endif
#ifdef PRINTED
    surface.rgb = printed(surface.rgb, print, printPlace);
#endif
#ifdef PRINTED_TWICE
    surface.rgb = printed(surface.rgb, secondPrint, secondPrintPlace);
#endif
    surface *= paint;
#ifdef CUTOUT
    if (surface.a < 0.5)
        discard;
#endif
#ifdef DETAILED
    surface.rgb *= 2.0 * texture(detail, uv * detailPlace.xy + detailPlace.zw).rgb;
#endif
#ifdef LIT
    surface.rgb = lit(surface.rgb);
#endif
#ifndef SEE_THROUGH
    surface.a = 1.0;
#endif
    pixel = vec4(mix(surface.rgb, hazeColour, haze), surface.a);
}
