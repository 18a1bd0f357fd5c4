namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The sky of the medium and high presets, shared by the sky dome and the fog: a deep blue overhead fading to a pale
/// horizon, a warm glow round the sun and its disc, a dusty ground below the horizon. Everything in linear light;
/// toScreen applies the tone curve and gamma.
/// </summary>
internal static class SkyLight
{
    public const string Function = """
        // Gamma 2 rather than 2.2: a square and a square root per pixel instead of two powers, on software GL a
        // visible saving, and the eye cannot tell them apart.
        vec3 toLinear(vec3 c) { return c * c; }
        vec3 toScreen(vec3 c)
        {
            // A gentle shoulder: mid-tones lift a little, bright sun on pale walls rolls off instead of clipping.
            c = 1.2 * c / (1.0 + 0.2 * c);
            return sqrt(clamp(c, 0.0, 1.0));
        }
        vec3 skyAt(vec3 d, vec3 lightDir, bool disc)
        {
            vec3 zenith = vec3(0.09, 0.24, 0.60);
            vec3 horizon = vec3(0.56, 0.67, 0.78);
            vec3 ground = vec3(0.40, 0.39, 0.36);
            vec3 c = d.y >= 0.0 ? mix(horizon, zenith, sqrt(clamp(d.y, 0.0, 1.0)))
                                : mix(horizon, ground, clamp(-d.y * 6.0, 0.0, 1.0));
            float s = max(dot(d, -lightDir), 0.0);
            float s2 = s * s;
            float s8 = s2 * s2 * s2 * s2;
            c += vec3(1.0, 0.85, 0.6) * 0.25 * s8;
            if (disc) c += vec3(1.0, 0.95, 0.85) * 6.0 * smoothstep(0.9993, 0.9996, s);
            return c;
        }
        """;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // On the far plane: drawn after the opaque scene, the sky shades only the pixels nothing covers.
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    public static readonly string Fragment = "#version 330\n" + Function + "\n" + """
        in vec3 fragPosition;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(toScreen(skyAt(normalize(fragPosition - viewPos), lightDir, true)), 1.0);
        }
        """;
}
