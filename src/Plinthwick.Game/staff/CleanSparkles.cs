using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>The after-cleaning effect of a section: glints that twinkle on the clean floor for a few seconds.</summary>
public sealed class CleanSparkles : Behaviour
{
    public const float Seconds = 4f;

    private readonly List<Transform> glints = new();
    private float shownFor;

    public static GameObject Build(GameObject floor, GameObject storeRoot, Vector2 min, Vector2 max, SeededRandom random)
    {
        var effect = storeRoot.CreateChild(floor.Transform.Parent?.GameObject.Name + "CleanSparkles");
        var shine = new Material(new Color(1f, 1f, 0.95f)) { Name = "cleanGlint", Emission = new Color(0.9f, 0.9f, 0.8f) };
        var sparkles = effect.AddComponent(new CleanSparkles());
        for (var i = 0; i < 18; i++)
        {
            var at = new Vector3(random.Range(min.X + 0.5f, max.X - 0.5f), StoreFrame.FloorY + random.Range(0.05f, 0.6f), random.Range(min.Y + 0.5f, max.Y - 0.5f));
            var glint = Prims.Box(effect, "Glint", at, new Vector3(0.06f, 0.06f, 0.06f), shine);
            glint.Transform.LocalEulerAngles = new Vector3(45f, 45f, 0f);
            glint.GetComponent<MeshRenderer>()!.CastShadows = false;
            sparkles.glints.Add(glint.Transform);
        }
        return effect;
    }

    protected override void OnEnable() => shownFor = 0f;

    protected override void Update()
    {
        // The meter keeps the effect shown while the floor is clean; after a while the glints have simply died away.
        if (shownFor > Seconds) return;
        shownFor += Time.DeltaTime;
        var fade = shownFor > Seconds ? 0f : 1f;
        for (var i = 0; i < glints.Count; i++)
        {
            var pulse = fade * MathF.Max(0f, MathF.Sin(shownFor * 5f + i * 1.7f));
            glints[i].LocalScale = new Vector3(0.07f * pulse);
        }
    }
}
