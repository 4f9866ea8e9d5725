namespace Hush.Raylib.Rendering;

/// <summary>The GLSL 330 sources: the lit surface shader and the film pass over the finished picture.</summary>
internal static class Shaders
{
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
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out float fragShade;
        void main()
        {
            fragPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragShade = vertexColor.a;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static readonly string LitFragment = $$"""
        #version 330
        #define MAX_LIGHTS {{MaxLights}}
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in float fragShade;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec3 lightPos[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec3 lightZoneMin[MAX_LIGHTS];
        uniform vec3 lightZoneMax[MAX_LIGHTS];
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
        out vec4 finalColor;

        void main()
        {
            vec2 uv = flipY == 1 ? vec2(fragUv.x, 1.0 - fragUv.y) : fragUv;
            vec4 tex = texture(texture0, uv) * colDiffuse;
            if (tex.a < 0.05) discard;
            vec3 albedo = pow(tex.rgb, vec3(2.2));
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPos;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            // Below the ground floor the air turns cold and the dark deeper.
            float cold = smoothstep(coldBelow + 0.5, coldBelow - 1.5, fragPos.y);
            vec3 color;
            if (unlit == 1) {
                color = albedo + emission;
            } else {
                vec3 light = mix(ambientWarm, ambientCold, cold) * fragShade;
                for (int i = 0; i < lightCount; i++) {
                    vec3 l = lightPos[i] - fragPos;
                    float d = length(l);
                    if (d >= lightRange[i]) continue;
                    if (any(lessThan(fragPos, lightZoneMin[i])) || any(greaterThan(fragPos, lightZoneMax[i]))) continue;
                    l /= d;
                    float x = d / lightRange[i];
                    float fall = (1.0 - x * x);
                    fall = fall * fall / (1.0 + 0.07 * d * d);
                    float diffuse = max(dot(n, l), 0.0);
                    vec3 h = normalize(l + v);
                    float spec = gloss * pow(max(dot(n, h), 0.0), 8.0 + 56.0 * gloss);
                    light += lightColor[i] * (2.2 * fall) * (diffuse + spec) * mix(0.55, 1.0, fragShade);
                }
                color = albedo * light + emission;
            }
            float fog = 1.0 - exp(-pow(dist * fogDensity, 1.6));
            color = mix(color, mix(fogWarm, fogCold, cold), fog);
            // A soft shoulder keeps bulbs from burning out to flat white.
            color = vec3(1.0) - exp(-color * 1.6);
            finalColor = vec4(pow(color, vec3(1.0 / 2.2)), tex.a);
        }
        """;

    public const string FilmFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float time;
        uniform vec2 resolution;
        uniform float vignette;
        uniform float grain;
        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(443.897, 441.423));
            p += dot(p, p.yx + 19.19);
            return fract((p.x + p.y) * p.x);
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 c = texture(texture0, uv).rgb;
            // Drained colour with a faint sickly green in the shadows.
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(luma), c, 0.72);
            c *= mix(vec3(0.92, 1.0, 0.94), vec3(1.04, 0.99, 0.92), smoothstep(0.0, 0.5, luma));
            vec2 d = uv - 0.5;
            d.x *= resolution.x / resolution.y;
            float edge = smoothstep(0.95, 0.2, length(d));
            c *= mix(1.0 - vignette, 1.0, edge);
            float n = hash(floor(uv * resolution) + fract(time * 7.13) * vec2(131.7, 97.3)) - 0.5;
            c += n * grain * (0.6 + 0.4 * (1.0 - luma));
            finalColor = vec4(c, 1.0);
        }
        """;
}
