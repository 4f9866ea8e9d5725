namespace Hush.Raylib.Rendering;

/// <summary>
/// The GLSL 330 sources: the lit surface shader, which also gives the main picture its film look (grade, vignette,
/// grain, brightness) as each surface is shaded, and the plain stretch of that picture to the window.
/// </summary>
internal static class Shaders
{
    /// <summary>
    /// Taken from the engine's constant so that the uniform arrays in the shader and the
    /// LightSample array that SceneRenderer fills have the same length. The template turns it into
    /// MAX_LIGHTS, which sizes the five per-light arrays, so raising it makes all five larger even
    /// for draws that use few lights. Both a fixed count given to Lit and the drawLightCount
    /// uniform must stay at or below it, because the light loop indexes the arrays without a check
    /// of its own.
    /// </summary>
    public const int MaxLights = Hush.Engine.Rendering.RenderSystem.MaxLights;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        // A picture drawn by a camera is stored bottom row first: turned here, once a corner, not once a pixel.
        uniform int flipY;
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out float fragShade;
        // The depth pass and the lit pass share this shader and must land on the very same depth.
        invariant gl_Position;
        void main()
        {
            fragPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = flipY == 1 ? vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y) : vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragShade = vertexColor.a;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The lit surface shader made for <paramref name="lights"/> lights per draw (negative: the uniform
    /// drawLightCount), unlit or not and with the film look or not (null: the uniforms unlit and film), with the
    /// player's brightness curve or without it (the brightness at 1), and with the nearest bulb's highlight or without
    /// it (a material with no gloss). A software renderer runs a fixed loop unrolled and drops the branches it can
    /// decide while compiling; a branch on a uniform it runs both ways on every pixel.
    /// </summary>
    public static string Lit(int lights, bool? unlit, bool? film, bool gamma = false, bool gloss = true) => LitTemplate
        .Replace("HAS_GAMMA_VALUE", gamma ? "true" : "false", StringComparison.Ordinal)
        .Replace("HAS_GLOSS_VALUE", gloss ? "(gloss > 0.0)" : "false", StringComparison.Ordinal)
        .Replace("LIGHT_COUNT_VALUE", lights < 0 ? "drawLightCount" : lights.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("IS_UNLIT_VALUE", unlit is null ? "(unlit == 1)" : unlit.Value ? "true" : "false", StringComparison.Ordinal)
        .Replace("HAS_FILM_VALUE", film is null ? "(film == 1)" : film.Value ? "true" : "false", StringComparison.Ordinal);

    private static readonly string LitTemplate = $$"""
        #version 330
        #define MAX_LIGHTS {{MaxLights}}
        #define LIGHT_COUNT LIGHT_COUNT_VALUE
        #define IS_UNLIT IS_UNLIT_VALUE
        #define HAS_FILM HAS_FILM_VALUE
        #define HAS_GAMMA HAS_GAMMA_VALUE
        #define HAS_GLOSS HAS_GLOSS_VALUE
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in float fragShade;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform int drawLightCount;
        uniform vec3 lightPos[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightInvRange2[MAX_LIGHTS];
        uniform vec3 lightZoneMin[MAX_LIGHTS];
        uniform vec3 lightZoneMax[MAX_LIGHTS];
        uniform vec3 carriedColor;
        uniform float carriedInvRange2;
        uniform vec3 spill;
        uniform vec3 ambientWarm;
        uniform vec3 ambientCold;
        uniform vec3 fogWarm;
        uniform vec3 fogCold;
        uniform float fogFalloff;
        uniform vec2 coldLine;
        uniform vec3 emission;
        uniform float gloss;
        uniform int unlit;
        uniform int film;
        uniform float invHeight;
        uniform vec2 screenMiddle;
        uniform vec2 grainOffset;
        uniform float vignette;
        uniform float grain;
        uniform float gamma;
        out vec4 finalColor;

        // Plain arithmetic: a software renderer runs it on every lane at once, where a read of a noise picture
        // (tried) costs as much or more.
        float hash(vec2 p)
        {
            p = fract(p * vec2(443.897, 441.423));
            p += dot(p, p.yx + 19.19);
            return fract((p.x + p.y) * p.x);
        }

        void main()
        {
            vec4 tex = texture(texture0, fragUv) * colDiffuse;
            // Squaring stands in for the sRGB curve: close enough, and far cheaper per pixel.
            vec3 albedo = tex.rgb * tex.rgb;
            // Not normalised again: the house is boxes, whose faces carry one unit normal to every corner, and on
            // the few rounded pieces an interpolated normal is short by a hair.
            vec3 n = fragNormal;
            vec3 toEye = viewPos - fragPos;
            float dist2 = max(dot(toEye, toEye), 1e-8);
            // One inverse root gives the distance and the direction: no root and no division.
            float invDist = inversesqrt(dist2);
            vec3 v = toEye * invDist;
            // Below the ground floor the air turns cold and the dark deeper.
            float t = clamp(fragPos.y * coldLine.x + coldLine.y, 0.0, 1.0);
            float cold = t * t * (3.0 - 2.0 * t);
            vec3 color;
            if (IS_UNLIT) {
                color = albedo + emission;
            } else {
                // The lights beyond this draw's few, as a flat wash.
                vec3 light = spill;
                vec3 shine = vec3(0.0);
                for (int k = 0; k < LIGHT_COUNT; k++) {
                    vec3 l = lightPos[k] - fragPos;
                    float d2 = dot(l, l);
                    // Light stops at the walls of its room instead of leaking through them.
                    vec3 inside = step(lightZoneMin[k], fragPos) * step(fragPos, lightZoneMax[k]);
                    float x = clamp(1.0 - d2 * lightInvRange2[k], 0.0, 1.0);
                    float fall = x * x / (1.0 + 0.07 * d2) * inside.x * inside.y * inside.z;
                    float invD = inversesqrt(d2 + 1e-6);
                    // The angle from the unnormalised ray, scaled once, instead of normalising all three axes.
                    float diffuse = max(dot(n, l), 0.0) * invD;
                    light += lightColor[k] * (fall * diffuse);
                    // One highlight, from the nearest bulb, is all a dull varnish needs.
                    if (k == 0 && HAS_GLOSS) {
                        float s = max(dot(n, normalize(l * invD + v)), 0.0);
                        s *= s; s *= s; s *= s; s *= s;
                        shine = lightColor[k] * (fall * s);
                    }
                }
                // The light the player carries shines from the eye, so it needs no loop of its own.
                float cx = clamp(1.0 - dist2 * carriedInvRange2, 0.0, 1.0);
                light += carriedColor * (cx * cx * max(dot(n, v), 0.0));
                light = mix(ambientWarm, ambientCold, cold) * fragShade + 2.2 * (light + shine * gloss) * mix(0.55, 1.0, fragShade);
                color = albedo * light + emission;
            }
            // 1 - exp(-(dist * fogDensity)^2), the density and the base folded into one number.
            float fog = 1.0 - exp2(dist2 * fogFalloff);
            color = mix(color, mix(fogWarm, fogCold, cold), fog);
            // A soft shoulder keeps bulbs from burning out to flat white; its root is the display curve.
            vec3 x = color * 1.6;
            vec3 c = sqrt(x) * inversesqrt(vec3(1.0) + x);
            // The main picture's film look, done here once per shaded pixel: a pass of its own over the whole
            // window costs a software renderer more than the stretch alone.
            if (HAS_FILM) {
                // Drained colour with a faint sickly green in the shadows.
                float luma = dot(c, vec3(0.299, 0.587, 0.114));
                c = mix(vec3(luma), c, 0.72);
                c *= mix(vec3(0.92, 1.0, 0.94), vec3(1.04, 0.99, 0.92), smoothstep(0.0, 0.5, luma));
                // From the picture's middle, as a share of its height.
                vec2 d = gl_FragCoord.xy * invHeight - screenMiddle;
                c *= 1.0 - vignette + vignette * smoothstep(0.95, 0.2, length(d));
                float n = hash(gl_FragCoord.xy + grainOffset) - 0.5;
                c += n * (grain - 0.4 * grain * luma);
                // The player's brightness, in its own form of the shader: at its usual 1 there is no curve to pay for.
                if (HAS_GAMMA)
                    c = pow(max(c, vec3(0.0)), vec3(1.0 / gamma));
            }
            finalColor = vec4(c, tex.a);
        }
        """;

    /// <summary>The fog's uniform: 1 - exp(-(d * density)^2) is 1 - exp2(d^2 * this).</summary>
    public static float FogFalloff(float density) => -density * density * 1.44269504f;

    /// <summary>
    /// The cold air's uniform: the share of cold rises from 0 half a unit above <paramref name="coldBelow"/> to 1
    /// one and a half below it, as y * x + y'.
    /// </summary>
    public static System.Numerics.Vector2 ColdLine(float coldBelow) => new(-0.5f, 0.5f * (coldBelow + 0.5f));

    /// <summary>Where the grain's noise is read this frame: a new pattern every frame.</summary>
    public static System.Numerics.Vector2 GrainOffset(float time)
    {
        var f = time * 7.13f;
        f -= MathF.Floor(f);
        return new System.Numerics.Vector2(131.7f * f, 97.3f * f);
    }

    // The depth pass writes no colour; the depth is all it is for.
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(0.0);
        }
        """;

    // Only a copy: a software renderer stretches a picture this simple far faster than through any shader that
    // computes.
    public const string StretchFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;
}
