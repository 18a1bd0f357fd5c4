using System.Numerics;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The lit shader and its uniforms. When it does not compile (or the driver silently hands back the default
/// shader) the scene is still drawn, flat, with raylib's default shader.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly int lightDir, lightColor, skyAmbient, groundAmbient, fogColor, fogDensity, viewPos, emission, unlit;
    private readonly int surface, objScale, lampPos, lampCount, lampColor, worldToMap;
    private Vector3 lastEmission = new(-1f);
    private float lastUnlit = -1f;
    private Vector3 lastSurface = new(-1f);
    private Vector3 lastScale = new(-1f);

    private readonly bool look;
    private readonly int lampLimit;

    /// <param name="preset">Low is the flat shader; medium and high the look (linear light, patterns, lamps), high with relief.</param>
    public LitShader(Quality preset = Quality.Low)
    {
        look = preset != Quality.Low;
        lampLimit = preset == Quality.High ? LookShaderSource.MaxLamps : LookShaderSource.MediumLamps;
        Shader = look
            ? Raylib.LoadShaderFromMemory(LookShaderSource.Vertex(preset == Quality.High), LookShaderSource.Fragment(preset == Quality.High))
            : Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            Console.Error.WriteLine("The lit shader did not compile; drawing the scene unlit.");
            return;
        }
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        surface = Raylib.GetShaderLocation(Shader, "surface");
        objScale = Raylib.GetShaderLocation(Shader, "objScale");
        lampPos = Raylib.GetShaderLocation(Shader, "lampPos");
        lampCount = Raylib.GetShaderLocation(Shader, "lampCount");
        lampColor = Raylib.GetShaderLocation(Shader, "lampColor");
        worldToMap = Raylib.GetShaderLocation(Shader, "worldToMap");
        if (look) SetPatterns();
    }

    /// <summary>Where the sunlight travels; the sky draws its disc opposite.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.55f));

    public Shader Shader { get; }
    public bool IsLit { get; }

    /// <summary>The light of the world; set once a frame.</summary>
    public void SetFrame(Vector3 eye, Vector3 fog)
    {
        if (!IsLit) return;
        Set(lightDir, SunDirection);
        if (look)
        {
            // Linear light: a warmer, stronger sun against a cool sky fill and a dim, warm bounce from the ground.
            Set(lightColor, new Vector3(0.62f, 0.57f, 0.48f));
            Set(skyAmbient, new Vector3(0.36f, 0.40f, 0.48f));
            Set(groundAmbient, new Vector3(0.30f, 0.27f, 0.22f));
        }
        else
        {
            Set(lightColor, new Vector3(0.56f, 0.54f, 0.5f));
            Set(skyAmbient, new Vector3(0.5f, 0.53f, 0.58f));
            Set(groundAmbient, new Vector3(0.43f, 0.41f, 0.38f));
        }
        Set(fogColor, fog);
        Raylib.SetShaderValue(Shader, fogDensity, 0.012f, ShaderUniformDataType.Float);
        Set(viewPos, eye);
        lastEmission = new Vector3(-1f);
        lastUnlit = -1f;
        lastSurface = new Vector3(-1f);
        lastScale = new Vector3(-1f);
    }

    /// <summary>The lamps lighting this frame (look presets only); <paramref name="positions"/> holds at least <paramref name="count"/>.</summary>
    public unsafe void SetLamps(Vector3[] positions, int count)
    {
        if (!IsLit || !look) return;
        // Warm white; bright enough that the aisles read lit from above, not only by the daylight.
        Set(lampColor, new Vector3(0.30f, 0.27f, 0.22f));
        count = Math.Min(count, lampLimit);
        Raylib.SetShaderValue(Shader, lampCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector3* p = positions) Raylib.SetShaderValueV(Shader, lampPos, p, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>The materials' numbers, once: they never change.</summary>
    private unsafe void SetPatterns()
    {
        var location = Raylib.GetShaderLocation(Shader, "patternTable");
        if (location < 0) return;
        fixed (float* table = SurfacePatterns.Table)
            Raylib.SetShaderValueV(Shader, location, table, ShaderUniformDataType.Vec4, SurfacePatterns.Table.Length / 4);
    }

    /// <summary>The sun's shadow map this frame (high only): world to the map, in System.Numerics order.</summary>
    public void SetShadow(in Matrix4x4 toMap)
    {
        if (!IsLit || worldToMap < 0) return;
        Raylib.SetShaderValueMatrix(Shader, worldToMap, Matrix4x4.Transpose(toMap));
    }

    /// <summary>
    /// The pattern of the next mesh: merged meshes carry kind and coordinates per vertex; a single mesh gets its kind,
    /// its own offset into the pattern and its scale, which turns its vertices into metres.
    /// </summary>
    public void SetSurface(SurfaceKind kind, float seed, bool merged, Vector3 scale)
    {
        if (!IsLit || !look) return;
        var s = merged ? new Vector3(0f, 0f, 1f) : new Vector3((float)kind, seed, 0f);
        if (s != lastSurface)
        {
            lastSurface = s;
            Set(surface, s);
        }
        if (merged || scale == lastScale) return;
        lastScale = scale;
        Set(objScale, scale);
    }

    public void SetEmission(Vector3 value)
    {
        if (!IsLit || value == lastEmission) return;
        lastEmission = value;
        Set(emission, value);
    }

    public void SetUnlit(bool value)
    {
        var v = value ? 1f : 0f;
        if (!IsLit || v == lastUnlit) return;
        lastUnlit = v;
        Raylib.SetShaderValue(Shader, unlit, v, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (IsLit) Raylib.UnloadShader(Shader);
    }
}
