using System.Numerics;

namespace Plinthwick.Engine.Cameras;

/// <summary>Screen picking and projection, pixels measured from the top-left corner, vertical field of view.</summary>
public readonly partial record struct CameraState
{
    /// <summary>The ray from the eye through a screen pixel; the centre pixel gives <see cref="Forward"/>.</summary>
    public void ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize, out Vector3 origin, out Vector3 direction)
    {
        origin = Position;
        var forward = Forward;
        if (screenSize.X <= 0f || screenSize.Y <= 0f)
        {
            direction = forward;
            return;
        }
        var tanHalf = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * 0.5f * MathUtil.Deg2Rad);
        var aspect = screenSize.X / screenSize.Y;
        var ndcX = screenPoint.X / screenSize.X * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / screenSize.Y * 2f;
        direction = Vector3.Normalize(forward + ScreenRight * (ndcX * tanHalf * aspect) + Up * (ndcY * tanHalf));
    }

    /// <summary>Where a world point lands on the screen; false when it is behind the eye (nothing to draw there).</summary>
    public bool WorldToScreen(Vector3 worldPoint, Vector2 screenSize, out Vector2 screen)
    {
        screen = default;
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return false;
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), ViewMatrix * ProjectionMatrix(screenSize.X / screenSize.Y));
        if (clip.W <= 1e-5f) return false;
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        screen = new Vector2((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y);
        return true;
    }
}
