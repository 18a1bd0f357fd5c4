using System.Numerics;

namespace Plinthwick.Engine.Cameras;

/// <summary>
/// Decides which virtual camera the player looks through and blends the view when that changes.
/// Ticked once a frame after every late update, on real time, so a paused game still blends.
/// </summary>
public sealed partial class CameraBrain
{
    private readonly List<VirtualCamera> candidates = new();
    private long activations;
    private VirtualCamera? live;
    private bool hasShownCamera;
    private bool cutRequested;

    /// <summary>Seconds a change of camera takes unless a pair has its own time (<see cref="SetBlend"/>).</summary>
    public float DefaultBlend { get; set; } = 1f;

    /// <summary>The camera being shown, or blended towards; null when none is switched on.</summary>
    public VirtualCamera? ActiveCamera => live;

    /// <summary>The view to draw this frame. Stays where it was when every camera is switched off.</summary>
    public CameraState State { get; private set; } = CameraState.Default;

    public Vector3 Position => State.Position;
    public Quaternion Rotation => State.Rotation;
    public Vector3 Forward => State.Forward;

    public void ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize, out Vector3 origin, out Vector3 direction) =>
        State.ScreenPointToRay(screenPoint, screenSize, out origin, out direction);

    public bool WorldToScreen(Vector3 worldPoint, Vector2 screenSize, out Vector2 screen) =>
        State.WorldToScreen(worldPoint, screenSize, out screen);

    /// <summary>Shows the target at once: ends a running blend, and makes the next change of camera a cut.</summary>
    public void Cut() => cutRequested = true;

    internal void Register(VirtualCamera camera)
    {
        camera.ActivationOrder = ++activations;
        if (!candidates.Contains(camera)) candidates.Add(camera);
    }

    internal void Unregister(VirtualCamera camera) => candidates.Remove(camera);

    /// <summary>
    /// A kept camera that was a candidate in the unloaded scene's brain is one here, and its own blend times
    /// come along where the other side is any camera or is kept too.
    /// </summary>
    internal void Adopt(VirtualCamera camera, CameraBrain from)
    {
        if (from.candidates.Remove(camera)) Register(camera);
        foreach (var o in from.overrides)
        {
            if (o.From != camera && o.To != camera) continue;
            var other = o.From == camera ? o.To : o.From;
            if (other is null || other == camera || other.Scene == camera.Scene) SetBlend(o.From, o.To, o.Seconds);
        }
    }

    internal void Tick(float realDelta)
    {
        var best = ChooseLive();
        if (best != live) Switch(best, realDelta);
        else if (IsBlending) blendElapsed += realDelta;
        if (cutRequested)
        {
            blendDuration = 0f;
            cutRequested = false;
        }
        State = Evaluate();
    }

    private VirtualCamera? ChooseLive()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (best is null || c.Priority > best.Priority
                || (c.Priority == best.Priority && c.ActivationOrder > best.ActivationOrder))
                best = c;
        }
        return best;
    }
}
