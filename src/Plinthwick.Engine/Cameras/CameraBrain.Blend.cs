namespace Plinthwick.Engine.Cameras;

/// <summary>The blend between the previous camera and the new one.</summary>
public sealed partial class CameraBrain
{
    private readonly List<BlendOverride> overrides = new();
    private VirtualCamera? blendSource;
    private CameraState sourceState;
    private float blendElapsed;
    private float blendDuration;

    private readonly record struct BlendOverride(VirtualCamera? From, VirtualCamera? To, float Seconds);

    public bool IsBlending => blendDuration > 0f && blendElapsed < blendDuration;

    /// <summary>How far the running blend is, 0..1 before easing; 1 when not blending.</summary>
    public float BlendProgress => IsBlending ? blendElapsed / blendDuration : 1f;

    /// <summary>
    /// Own blend time for a change from one camera to another; null on either side means any camera.
    /// An exact pair beats a one-sided rule, which beats <see cref="DefaultBlend"/>. Zero seconds is a cut.
    /// </summary>
    public void SetBlend(VirtualCamera? from, VirtualCamera? to, float seconds)
    {
        for (var i = 0; i < overrides.Count; i++)
        {
            if (overrides[i].From != from || overrides[i].To != to) continue;
            overrides[i] = new BlendOverride(from, to, seconds);
            return;
        }
        overrides.Add(new BlendOverride(from, to, seconds));
    }

    public float BlendTimeFor(VirtualCamera? from, VirtualCamera? to)
    {
        var bestScore = -1;
        var seconds = DefaultBlend;
        for (var i = 0; i < overrides.Count; i++)
        {
            var o = overrides[i];
            if ((o.From is not null && o.From != from) || (o.To is not null && o.To != to)) continue;
            var score = (o.From is null ? 0 : 2) + (o.To is null ? 0 : 1);
            if (score <= bestScore) continue;
            bestScore = score;
            seconds = o.Seconds;
        }
        return seconds;
    }

    private void Switch(VirtualCamera? next, float realDelta)
    {
        var previous = live;
        live = next;
        if (next is null)
        {
            // Nothing to look through: hold the last view rather than jump to a default.
            blendDuration = 0f;
            return;
        }
        var duration = BlendTimeFor(previous, next);
        if (!hasShownCamera || cutRequested || duration <= 0f)
        {
            hasShownCamera = true;
            blendDuration = 0f;
            return;
        }
        // Mid-blend, or coming from no camera, the blend starts from what is on screen, held still;
        // otherwise from the old camera itself, which keeps moving while we leave it.
        var fromScreen = IsBlending || previous is null;
        blendSource = fromScreen ? null : previous;
        sourceState = State;
        blendDuration = duration;
        blendElapsed = realDelta;
    }

    private CameraState Evaluate()
    {
        if (live is null) return State;
        var target = live.State;
        if (!IsBlending) return target;
        if (blendSource is not null && !blendSource.GameObject.IsDestroyed) sourceState = blendSource.State;
        var t = blendElapsed / blendDuration;
        return CameraState.Lerp(sourceState, target, t * t * (3f - 2f * t));
    }
}
