namespace Plinthwick.Engine.Animation;

/// <summary>
/// Plays a controller's states on one character: keeps its parameter values, follows transitions, cross-fades
/// between clips, writes the pose into the character's bones every late update and reports clip events.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private static readonly Rig NoBones = new();
    private AnimatorController? controller;
    private bool bound;
    private Transform?[] bones = Array.Empty<Transform?>();
    private Pose pose = new(NoBones);
    private Pose fadePose = new(NoBones);

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            bound = false;
            current = null;
            from = null;
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Play on real time, for characters that move while the game is slowed or paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Raised with the event's name when a playing clip passes one of its events.</summary>
    public event Action<string>? OnEvent;

    /// <summary>The pose written to the bones on the last update.</summary>
    public Pose Pose => pose;

    /// <summary>The character's object for a rig bone, or null when the body has no part of that name.</summary>
    public Transform? Bone(int index) => (uint)index < (uint)bones.Length ? bones[index] : null;

    protected internal override void LateUpdate() => Tick(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void EnsureBound()
    {
        if (bound || controller is null) return;
        bound = true;
        foreach (var name in controller.Parameters) ParameterFor(name, warn: false);
        Rebind();
        if (current is null && controller.DefaultState is not null) Enter(controller.DefaultState, 0f);
    }

    /// <summary>Finds the bones by name again and takes their present local pose as the rest pose.</summary>
    public void Rebind()
    {
        var rig = controller?.Rig ?? NoBones;
        bones = new Transform?[rig.Count];
        pose = new Pose(rig);
        fadePose = new Pose(rig);
        for (var i = 0; i < rig.Count; i++)
        {
            var name = rig.NameOf(i);
            var bone = Name == name ? Transform : Transform.FindDeep(name);
            bones[i] = bone;
            if (bone is null) continue;
            pose.SetRest(i, bone.LocalPosition, bone.LocalRotation);
            fadePose.SetRest(i, bone.LocalPosition, bone.LocalRotation);
        }
        pose.ResetToRest();
    }

    private void ApplyPose()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone is null || bone.GameObject.IsDestroyed) continue;
            bone.LocalPosition = pose.GetLocalPosition(i);
            bone.LocalRotation = pose.GetLocalRotation(i);
        }
    }
}
