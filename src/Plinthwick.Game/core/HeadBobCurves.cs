using System.Numerics;

namespace Plinthwick.Game;

/// <summary>The walking bob: a small figure-of-eight of the camera whose pace follows the walking speed.</summary>
public sealed class CurveControlledBob
{
    public float HorizontalBobRange = 0.025f;
    public float VerticalBobRange = 0.035f;
    public float VerticalToHorizontalRatio = 2f;
    private float cycle;
    private float bobBaseInterval = 2f;
    private Vector3 originalCameraPosition;

    public void Setup(Vector3 cameraLocalPosition, float bobBaseInterval)
    {
        this.bobBaseInterval = MathF.Max(0.1f, bobBaseInterval);
        originalCameraPosition = cameraLocalPosition;
        cycle = 0f;
    }

    /// <summary>The camera's local position for this frame at <paramref name="speed"/> metres per second.</summary>
    public Vector3 DoHeadBob(float speed, float dt)
    {
        cycle = (cycle + speed * dt / bobBaseInterval) % 1f;
        var x = MathF.Sin(cycle * MathF.Tau) * HorizontalBobRange;
        var y = MathF.Sin(cycle * MathF.Tau * VerticalToHorizontalRatio) * VerticalBobRange;
        return originalCameraPosition + new Vector3(x, y, 0f);
    }
}

/// <summary>The landing bob: a short dip of the camera and its recovery.</summary>
public sealed class LerpControlledBob
{
    public float BobDuration = 0.15f;
    public float BobAmount = 0.08f;
    private float elapsed = float.MaxValue;

    public void DoBobCycle() => elapsed = 0f;

    public void Tick(float dt)
    {
        if (elapsed < 2f * BobDuration) elapsed += dt;
    }

    /// <summary>How far the camera is pushed down now (0 outside a cycle).</summary>
    public float Offset()
    {
        if (elapsed >= 2f * BobDuration) return 0f;
        var t = elapsed < BobDuration ? elapsed / BobDuration : 2f - elapsed / BobDuration;
        return BobAmount * t;
    }
}
