/*
 * Supplies GLSL source as plain strings; nothing is compiled here, so a mistake in the text only
 * shows once a driver compiles it. Lit turns the one private template into a variant by replacing
 * three markers, each with a literal or with an expression on a uniform, and LitFragment is the
 * variant that leaves all three to uniforms. LitVertex feeds that fragment source through outputs
 * matched by name, so renaming one means changing both. DepthFragment reads none of those outputs,
 * while StretchFragment expects fragTexCoord, which LitVertex does not write. Lit builds its
 * string anew on each call, and so does reading LitFragment.
 */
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

    /// <summary>
    /// Without the invariant qualifier two programs built from this source could round mvp *
    /// position differently, and a surface could then fail the depth test against its own depth.
    /// Position and normal go out in world space, where the fragment stage compares them with the
    /// eye, the lights and their zones. The normal is normalised here and again per pixel, since
    /// interpolation shortens it: halfway between two unit normals at right angles the length is
    /// about 0.71. Of the vertex colour only alpha is read, as baked shade and not opacity: it
    /// scales the ambient light fully, and the other light from 0.55 up to 1.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out float fragShade;
        // The depth pass and the lit pass share this shader and must land on the very same depth.
        invariant gl_Position;
        void main()
        {
            fragPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragShade = vertexColor.a;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The lit surface shader in its general form: the light count, unlit and the film look are uniforms.</summary>
    public static string LitFragment => Lit(-1, null, null);

    /// <summary>
    /// The lit surface shader made for <paramref name="lights"/> lights per draw (negative: the uniform
    /// drawLightCount), unlit or not and with the film look or not (null: the uniforms unlit and film). A software
    /// renderer runs a fixed loop unrolled and drops the branches it can decide while compiling, which a loop and
    /// branches on uniforms cost it on every pixel.
    /// </summary>
    public static string Lit(int lights, bool? unlit, bool? film) => LitTemplate
        .Replace("LIGHT_COUNT_VALUE", lights < 0 ? "drawLightCount" : lights.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("IS_UNLIT_VALUE", unlit is null ? "(unlit == 1)" : unlit.Value ? "true" : "false", StringComparison.Ordinal)
        .Replace("HAS_FILM_VALUE", film is null ? "(film == 1)" : film.Value ? "true" : "false", StringComparison.Ordinal);

    /// <summary>
    /// The two dollar signs make only doubled braces interpolate, so GLSL's own braces stand as
    /// written. Each light fades to exactly zero at its range: with lightInvRange2 at 0.01 and a
    /// distance of 5, x is 0.75 and fall is 0.5625 / 2.75, about 0.2, reaching 0 at 10. Four
    /// squarings raise the highlight to the 16th power. The 0.72 and the two tints are repeated in
    /// SceneRenderer.FogColor, and the vignette edges 0.95 and 0.2 in ParticleDrawer.Vignette;
    /// change them together, or the cleared background and the particles stop matching the
    /// surfaces.
    /// </summary>
    private static readonly string LitTemplate = $$"""
        #version 330
        #define MAX_LIGHTS {{MaxLights}}
        #define LIGHT_COUNT LIGHT_COUNT_VALUE
        #define IS_UNLIT IS_UNLIT_VALUE
        #define HAS_FILM HAS_FILM_VALUE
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
        uniform float fogDensity;
        uniform float coldBelow;
        uniform vec3 emission;
        uniform float gloss;
        uniform int unlit;
        uniform int flipY;
        uniform int film;
        uniform vec2 targetSize;
        uniform float time;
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
            vec2 uv = flipY == 1 ? vec2(fragUv.x, 1.0 - fragUv.y) : fragUv;
            vec4 tex = texture(texture0, uv) * colDiffuse;
            // Squaring stands in for the sRGB curve: close enough, and far cheaper per pixel.
            vec3 albedo = tex.rgb * tex.rgb;
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPos;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            // Below the ground floor the air turns cold and the dark deeper.
            float cold = smoothstep(coldBelow + 0.5, coldBelow - 1.5, fragPos.y);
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
                    l *= inversesqrt(d2 + 1e-6);
                    float diffuse = max(dot(n, l), 0.0);
                    light += lightColor[k] * (fall * diffuse);
                    // One highlight, from the nearest bulb, is all a dull varnish needs.
                    if (k == 0 && gloss > 0.0) {
                        float s = max(dot(n, normalize(l + v)), 0.0);
                        s *= s; s *= s; s *= s; s *= s;
                        shine = lightColor[k] * (fall * s);
                    }
                }
                // The light the player carries shines from the eye, so it needs no loop of its own.
                float cx = clamp(1.0 - dist * dist * carriedInvRange2, 0.0, 1.0);
                light += carriedColor * (cx * cx * max(dot(n, v), 0.0));
                light = mix(ambientWarm, ambientCold, cold) * fragShade + 2.2 * (light + shine * gloss) * mix(0.55, 1.0, fragShade);
                color = albedo * light + emission;
            }
            float fd = dist * fogDensity;
            float fog = 1.0 - exp(-fd * fd);
            color = mix(color, mix(fogWarm, fogCold, cold), fog);
            // A soft shoulder keeps bulbs from burning out to flat white.
            color = color * 1.6 / (vec3(1.0) + color * 1.6);
            vec3 c = sqrt(color);
            // The main picture's film look, done here once per shaded pixel: a pass of its own over the whole
            // window costs a software renderer more than the stretch alone.
            if (HAS_FILM) {
                // Drained colour with a faint sickly green in the shadows.
                float luma = dot(c, vec3(0.299, 0.587, 0.114));
                c = mix(vec3(luma), c, 0.72);
                c *= mix(vec3(0.92, 1.0, 0.94), vec3(1.04, 0.99, 0.92), smoothstep(0.0, 0.5, luma));
                vec2 d = gl_FragCoord.xy / targetSize - 0.5;
                d.x *= targetSize.x / targetSize.y;
                c *= mix(1.0 - vignette, 1.0, smoothstep(0.95, 0.2, length(d)));
                float n = hash(floor(gl_FragCoord.xy) + fract(time * 7.13) * vec2(131.7, 97.3)) - 0.5;
                c += n * grain * (0.6 + 0.4 * (1.0 - luma));
                // The player's brightness; at its usual 1 the pow is skipped.
                if (gamma != 1.0)
                    c = pow(max(c, vec3(0.0)), vec3(1.0 / gamma));
            }
            finalColor = vec4(c, tex.a);
        }
        """;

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
