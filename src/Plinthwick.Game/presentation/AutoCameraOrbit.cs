using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;

namespace Plinthwick.Game;

/// <summary>Turns an orbit camera round its house for a few seconds, then ends the celebration and switches itself off.</summary>
public sealed class AutoCameraOrbit : Behaviour
{
    public float rotationSpeed = 30f;
    public float rotateDuration = 3f;
    public bool isRotating = true;
    public OrbitCamera? orbit;
    public Action? finished;
    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        isRotating = true;
    }

    protected override void Update()
    {
        if (!isRotating || orbit is null) return;
        orbit.Speed = rotationSpeed;
        elapsed += Time.DeltaTime;
        if (elapsed < rotateDuration) return;
        isRotating = false;
        orbit.Orbiting = false;
        Enabled = false;
        finished?.Invoke();
    }
}
