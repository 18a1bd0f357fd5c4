/*
 * Assembles the GLSL text of both stages that LitShader compiles for every preset but low. Vertex
 * and Fragment must be called with the same flag, because FULL decides which values pass between
 * the stages. The vertex stage chooses each vertex's pattern coordinates and fetches its
 * material's rows from the table; the fragment stage paints the surface from them, lights it, then
 * applies glass and fog before converting to screen colour. One lamp function serves both presets,
 * spliced into the fragment stage for high and the vertex stage for medium.
 */
namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The medium and high presets' shader: colours lit in linear light with a gentle tone curve, the surface patterns,
/// the sun's highlight, the store's lamps, fog that takes the colour of the sky behind it, and see-through glass that
/// catches the sky at a slant. FULL (high) adds the noises and relief of the patterns, the sun's shadow map, the highlight, and
/// lamps per pixel.
/// </summary>
internal static class LookShaderSource
{
    /// <summary>The most lamps that light a frame (the ones nearest the eye): high per pixel, medium fewer and per vertex.</summary>
    public const int MaxLamps = 8;

    /// <summary>
    /// LitShader caps the uploaded count at this, while the shader's array keeps its MaxLamps size.
    /// LampLights orders its lamps nearest first, so cutting such a list at two keeps the closest
    /// two.
    /// </summary>
    public const int MediumLamps = 2;

    /// <summary>
    /// The order of the pieces matters: the version directive comes first, and the defines precede
    /// the text that tests or uses them. The lamp function follows the head because it reads
    /// uniforms declared there. It is left out when full, since the head then declares no lamp
    /// uniforms and the function would not compile.
    /// </summary>
    public static string Vertex(bool full) => "#version 330\n" + (full ? "#define FULL\n" : "") + "#define MAX_LAMPS " + MaxLamps + "\n"
        + VertexHead + "\n" + (full ? "" : LampFunction + "\n") + VertexBody;

    /// <summary>The light of the nearest lamps at a point: each reaches about 7 m, brightest straight under it.</summary>
    private const string LampFunction = """
        vec3 lampLight(vec3 p, vec3 n)
        {
            vec3 light = vec3(0.0);
            for (int i = 0; i < lampCount; i++)
            {
                vec3 d = lampPos[i] - p;
                float dd = dot(d, d);
                float reach = max(1.0 - dd * 0.02, 0.0);
                light += lampColor * (max(dot(n, d) * inversesqrt(dd), 0.0) * reach * reach);
            }
            return light;
        }
        """;

    /// <summary>
    /// The table holds four vectors for each of 13 kinds, hence 52; a further kind needs this size
    /// and the clamp in the body raised together. The rows are passed flat, so a triangle takes
    /// them whole from one vertex instead of blending materials. The outputs here must agree with
    /// the inputs of the fragment body under the same FULL setting.
    /// </summary>
    private const string VertexHead = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        // x: pattern kind, y: the object's own offset into its pattern, z: 1 when merged meshes carry both per vertex.
        uniform vec3 surface;
        uniform vec3 objScale;
        uniform vec4 patternTable[52];
        #ifndef FULL
        uniform vec3 lampPos[MAX_LAMPS];
        uniform int lampCount;
        uniform vec3 lampColor;
        // Medium lights by the lamps per vertex: per pixel they would cost a fifth of the frame on software GL.
        out vec3 fragLamps;
        #endif
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragEmission;
        // Pattern coordinates and the baked occlusion.
        out vec3 fragSurface;
        flat out vec4 pat0;
        flat out vec4 pat1;
        flat out vec4 pat2;
        #ifdef FULL
        flat out vec4 pat3;
        #endif
        """;

    /// <summary>
    /// A merged vertex brings coordinates, kind and occlusion in its tangent; a single mesh
    /// projects its scaled vertex, shifts it by its own offset and counts as unoccluded. In planar,
    /// a normal pointing straight up selects xz. Adding 0.5 before truncating rounds the kind, so
    /// 6.9999 still becomes 7 and reads rows 28 to 31. The kinds painted in world coordinates
    /// overwrite uv from either branch, so the object's offset has no effect on them.
    /// </summary>
    private const string VertexBody = """
        // Onto the plane the normal faces most: the coordinates a pattern is painted in.
        vec2 planar(vec3 p, vec3 n)
        {
            vec3 a = abs(n);
            return a.x >= a.y && a.x >= a.z ? p.zy : (a.y >= a.z ? p.xz : p.xy);
        }
        void main()
        {
            float kind;
            vec2 uv;
            float occlusion;
            fragColor = vertexColor;
            fragEmission = vec3(vertexTexCoord, vertexTexCoord2.x);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            if (surface.z > 0.5)
            {
                uv = vertexTangent.xy;
                kind = vertexTangent.z;
                occlusion = vertexTangent.w;
            }
            else
            {
                uv = planar(vertexPosition * objScale, vertexNormal) + surface.y;
                kind = surface.x;
                occlusion = 1.0;
            }
            // Floors, walls and the ground are painted in the world's own coordinates, so neighbouring parts line up.
            int k = clamp(int(kind + 0.5), 0, 12);
            if (k == 1 || k == 5 || k == 6 || k == 7 || k == 9) uv = planar(fragPosition, fragNormal);
            fragSurface = vec3(uv, occlusion);
            pat0 = patternTable[k * 4];
            pat1 = patternTable[k * 4 + 1];
            pat2 = patternTable[k * 4 + 2];
        #ifdef FULL
            pat3 = patternTable[k * 4 + 3];
        #endif
        #ifndef FULL
            fragLamps = lampLight(fragPosition, fragNormal);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <param name="full">The high preset: relief on the patterns and the sun's shadow map.</param>
    public static string Fragment(bool full) => "#version 330\n" + (full ? "#define FULL\n" + ShadowMap.Sampling : "") + SkyLight.Function + "\n"
        + SurfacePatterns.Function + "\n" + "#define MAX_LAMPS " + MaxLamps + "\n" + (full ? FullLamps + "\n" + LampFunction + "\n" : "") + FragmentBody;

    /// <summary>
    /// Only the full fragment stage needs these; for medium the vertex head declares them. They
    /// must stand before the lamp function, which uses them.
    /// </summary>
    private const string FullLamps = """
        uniform vec3 lampPos[MAX_LAMPS];
        uniform int lampCount;
        uniform vec3 lampColor;
        """;

    /// <summary>
    /// Occlusion dims the ambient fill only, not sun or lamps. The shadow lookup takes the
    /// unrelieved normal, and the highlight, a 32nd power after five squarings, is scaled by the
    /// shadowed sun, so shade has none. SetSurface leaves surface.x at 0 for merged meshes, so only
    /// a single mesh of kind 11 is treated as glass: seen head-on it mirrors 0.04 of the sky,
    /// edge-on 0.44 with alpha raised by 0.22. At density 0.012 the fog threshold is passed about
    /// 5.3 m from the eye. Conversion to screen colour comes last, since everything before it mixes
    /// linear light.
    /// </summary>
    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragEmission;
        in vec3 fragSurface;
        flat in vec4 pat0;
        flat in vec4 pat1;
        flat in vec4 pat2;
        #ifdef FULL
        flat in vec4 pat3;
        #else
        const vec4 pat3 = vec4(0.0);
        #endif
        uniform vec3 surface;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float fogDensity;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform float unlit;
        #ifndef FULL
        in vec3 fragLamps;
        #endif
        out vec4 finalColor;
        void main()
        {
            if (unlit > 0.5) { finalColor = colDiffuse * fragColor; return; }
            vec3 n = normalize(fragNormal);
            // Merged meshes carry colour and glow per vertex under a white diffuse and no glow; single meshes the other way round.
            vec4 base = colDiffuse * fragColor;
            vec3 albedo = toLinear(base.rgb);
            vec2 uv = fragSurface.xy;
            float pixel = length(fwidth(uv));
            float height;
            float shine;
            paintSurface(pat0, pat1, pat2, pat3, uv, pixel, albedo, height, shine);
        #ifdef FULL
            // Relief from the pattern's height: its slope across the screen tilts the normal.
            vec3 dpx = dFdx(fragPosition);
            vec3 dpy = dFdy(fragPosition);
            vec3 r1 = cross(dpy, n);
            vec3 r2 = cross(n, dpx);
            float det = dot(dpx, r1);
            vec3 grad = sign(det) * (dFdx(height) * r1 + dFdy(height) * r2);
            n = normalize(abs(det) * n - grad);
        #endif
            vec3 toEye = normalize(viewPos - fragPosition);
            float sun = max(dot(n, -lightDir), 0.0);
        #ifdef FULL
            if (sun > 0.0) sun *= sunLight(fragPosition, normalize(fragNormal));
        #endif
            vec3 light = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y) * fragSurface.z + lightColor * sun;
            vec3 highlight = vec3(0.0);
        #ifdef FULL
            if (shine > 0.0)
            {
                vec3 h = normalize(toEye - lightDir);
                float s = max(dot(n, h), 0.0);
                s *= s; s *= s; s *= s; s *= s; s *= s;
                highlight = lightColor * (shine * s * sun);
            }
        #endif
        #ifdef FULL
            light += lampLight(fragPosition, n);
        #else
            light += fragLamps;
        #endif
            vec3 colour = albedo * light + highlight + toLinear(emission + fragEmission);
            float alpha = base.a;
            // Glass is always drawn by itself, so this is the same for every pixel of a draw.
            if (surface.x > 10.5 && surface.x < 11.5)
            {
                // Glass: the sky mirrored, more of it the flatter the glass is seen (high: the sky in the mirrored
                // direction; medium: its horizon colour, far cheaper).
                float f = 1.0 - max(dot(n, toEye), 0.0);
                f = 0.04 + 0.4 * f * f * f;
        #ifdef FULL
                colour = mix(colour, skyAt(reflect(-toEye, n), lightDir, false), f);
        #else
                colour = mix(colour, vec3(0.56, 0.67, 0.78), f);
        #endif
                alpha = min(1.0, alpha + f * 0.5);
            }
            float d = length(viewPos - fragPosition) * fogDensity;
            float fog = clamp(1.0 - exp(-d * d), 0.0, 1.0);
            // Near the eye the haze would not show: spare those pixels the sky.
            if (fog > 0.004) colour = mix(colour, skyAt(-toEye, lightDir, false), fog);
            finalColor = vec4(toScreen(colour), alpha);
        }
        """;
}
