using System.Numerics;

namespace Plinthwick.Engine.Animation;

/// <summary>
/// Named face weights 0..1 (eyes closed, smile ...). The renderer may read them; parts registered with
/// <see cref="AddScaleDriver"/> are scaled by them here, so eyelids and mouths move without renderer help.
/// </summary>
public sealed class FaceRig : Behaviour
{
    public const string Blink = "blink";
    public const string Smile = "smile";
    public const string Frown = "frown";
    public const string Surprised = "surprised";

    private readonly List<string> names = new();
    private readonly List<float> weights = new();
    private readonly List<Driver> drivers = new();
    private int appliedVersion = -1;

    private readonly record struct Driver(int Weight, Transform Part, Vector3 ScaleAtZero, Vector3 ScaleAtOne);

    public int Count => names.Count;
    public string NameAt(int index) => names[index];
    public float WeightAt(int index) => weights[index];

    /// <summary>Bumped whenever a weight changes, so readers can skip unchanged faces.</summary>
    public int Version { get; private set; }

    public float GetWeight(string name)
    {
        var i = names.IndexOf(name);
        return i < 0 ? 0f : weights[i];
    }

    public void SetWeight(string name, float value)
    {
        var i = IndexFor(name);
        value = MathUtil.Clamp01(float.IsNaN(value) ? 0f : value);
        if (weights[i] == value) return;
        weights[i] = value;
        Version++;
    }

    /// <summary>Scales a part between two sizes as a weight goes from 0 to 1 (an eyelid closing over the eye).</summary>
    public void AddScaleDriver(string weight, Transform part, Vector3 scaleAtZero, Vector3 scaleAtOne)
    {
        drivers.Add(new Driver(IndexFor(weight), part, scaleAtZero, scaleAtOne));
        appliedVersion = -1;
    }

    protected internal override void LateUpdate()
    {
        if (appliedVersion == Version) return;
        appliedVersion = Version;
        for (var i = 0; i < drivers.Count; i++)
        {
            var d = drivers[i];
            if (!d.Part.GameObject.IsDestroyed) d.Part.LocalScale = Vector3.Lerp(d.ScaleAtZero, d.ScaleAtOne, weights[d.Weight]);
        }
    }

    private int IndexFor(string name)
    {
        var i = names.IndexOf(name);
        if (i >= 0) return i;
        names.Add(name);
        weights.Add(0f);
        return names.Count - 1;
    }
}
