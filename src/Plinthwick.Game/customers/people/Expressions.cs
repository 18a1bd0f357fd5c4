using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Customers;

/// <summary>
/// A person's mood on the face: fades the expression weights of the face rig (the rig's scale drivers move
/// the mouth) and tilts or lifts the brows, which a scale cannot do. Blinking is left to the blinker.
/// </summary>
public sealed partial class Expressions : Behaviour
{
    public const string Neutral = "neutral";
    public const string Angry = "angry";

    /// <summary>The expression weights this helper fades; "blink" is not among them.</summary>
    public static readonly string[] Weights = { FaceRig.Smile, FaceRig.Frown, Angry, FaceRig.Surprised };

    private const float BrowTilt = 24f;
    private const float BrowLift = 0.012f;

    private readonly float[] from = new float[Weights.Length];
    private readonly float[] to = new float[Weights.Length];
    private readonly float[] duration = new float[Weights.Length];
    private readonly float[] elapsed = new float[Weights.Length];
    private FaceRig? face;
    private Transform? leftBrow;
    private Transform? rightBrow;
    private Vector3 leftBrowRest;
    private Vector3 rightBrowRest;
    private int appliedVersion = -1;

    private bool bound;

    // Parts that are all but invisible at weight 0 (open lids, the smile's lip, the open mouth) are not drawn
    // then, which spares a software renderer four draws per person.
    private readonly List<(MeshRenderer Part, string Weight)> hidden = new();

    public FaceRig? Face
    {
        get
        {
            Bind();
            return face;
        }
    }

    // Found on first use, so a face set up straight after the body is built (before it wakes) still works.
    private void Bind()
    {
        if (bound) return;
        bound = true;
        face = GameObject.GetComponentInChildren<FaceRig>(includeInactive: true);
        leftBrow = Transform.FindDeep(PersonBuilder.LeftBrowName);
        rightBrow = Transform.FindDeep(PersonBuilder.RightBrowName);
        if (leftBrow is not null) leftBrowRest = leftBrow.LocalPosition;
        if (rightBrow is not null) rightBrowRest = rightBrow.LocalPosition;
        Hide(PersonBuilder.LeftLidName, FaceRig.Blink);
        Hide(PersonBuilder.RightLidName, FaceRig.Blink);
        Hide(PersonBuilder.UpperLipName, FaceRig.Smile);
        Hide(PersonBuilder.MouthOpenName, FaceRig.Surprised);
    }

    private void Hide(string part, string weight)
    {
        var r = Transform.FindDeep(part)?.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (r is not null) hidden.Add((r, weight));
    }

    /// <summary>
    /// Fades to one expression ("smile", "frown", "angry", "surprised") at full weight and the others to 0,
    /// or every expression to 0 for "neutral". An unknown name is logged and treated as neutral.
    /// </summary>
    public void SetExpression(string expression, float fadeSeconds)
    {
        var which = Array.IndexOf(Weights, expression);
        if (which < 0 && expression != Neutral)
            Scene.Log.Warning($"'{Name}' has no expression '{expression}'; showing a neutral face.");
        for (var i = 0; i < Weights.Length; i++) Start(i, i == which ? 1f : 0f, fadeSeconds);
    }

    /// <summary>Fades one expression weight from where it is to <paramref name="target"/> (0..1), leaving the others.</summary>
    public void Blend(string weight, float target, float seconds)
    {
        var i = Array.IndexOf(Weights, weight);
        if (i < 0)
        {
            Scene.Log.Warning($"'{Name}' has no expression weight '{weight}'.");
            return;
        }
        Start(i, target, seconds);
    }

    private void Start(int i, float target, float seconds)
    {
        Bind();
        from[i] = face?.GetWeight(Weights[i]) ?? 0f;
        to[i] = MathUtil.Clamp01(target);
        duration[i] = Math.Max(0f, seconds);
        elapsed[i] = 0f;
        if (duration[i] == 0f) face?.SetWeight(Weights[i], to[i]);
    }

    protected override void Update()
    {
        Bind();
        if (face is null) return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < Weights.Length; i++)
        {
            if (duration[i] <= 0f || elapsed[i] >= duration[i]) continue;
            elapsed[i] = Math.Min(duration[i], elapsed[i] + dt);
            face.SetWeight(Weights[i], MathUtil.Lerp(from[i], to[i], elapsed[i] / duration[i]));
        }
    }
}
