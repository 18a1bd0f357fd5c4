/*
 * Holds the GLSL text that LitShader compiles for the low preset. The vertex stage passes on world
 * position, world normal, colour and glow, and the fragment stage lights and fogs each pixel from
 * them. The uniform names must match the strings LitShader looks up.
 */
namespace Plinthwick.Desktop.Rendering;

/// <summary>The low preset's shader: one soft sun, a sky/ground ambient fill and distance fog; an unlit switch for outlines; colour and glow per vertex for merged meshes.</summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Glow travels in three texture coordinate floats: red and green in the first pair, blue in
    /// the second pair's x. The normal is transformed with w = 0, so no translation reaches it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragEmission;
        void main()
        {
            fragColor = vertexColor;
            fragEmission = vec3(vertexTexCoord, vertexTexCoord2.x);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Today's flat picture (the low preset): colours as stored, fog of one colour.</summary>
    public static readonly string Fragment = Header + FragmentBody;

    /// <summary>
    /// The line break ends the version directive; without it the body's first declaration would run
    /// into that line.
    /// </summary>
    private const string Header = "#version 330\n";

    /// <summary>
    /// The ambient mix follows the normal: all sky at n.y = 1, all ground at -1, half of each on a
    /// wall. Fog grows with squared distance: at density 0.012, 50 m gives d = 0.6 and a fog share
    /// of about 0.30.
    /// </summary>
    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragEmission;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            if (unlit > 0.5) { finalColor = colDiffuse * fragColor; return; }
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -lightDir), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y);
            // Merged meshes carry colour and glow per vertex under a white diffuse and no glow; single meshes the other way round.
            vec4 base = colDiffuse * fragColor;
            float d = length(viewPos - fragPosition) * fogDensity;
            float fog = clamp(1.0 - exp(-d * d), 0.0, 1.0);
            vec3 colour = base.rgb * (ambient + lightColor * sun) + emission + fragEmission;
            finalColor = vec4(mix(colour, fogColor, fog), base.a);
        }
        """;
}
