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
    private Vector3 lastEmission = new(-1f);
    private float lastUnlit = -1f;

    private readonly bool look;

    /// <param name="look">The medium and high presets' shader: linear light, a tone curve, fog the colour of the sky.</param>
    public LitShader(bool look = false)
    {
        this.look = look;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, look ? LitShaderSource.LookFragment : LitShaderSource.Fragment);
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
