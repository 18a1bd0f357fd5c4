/*
 * Keeps 64 cones built once in Awake and reuses them, so a running trail creates no objects. Each
 * Update turns the rate into whole arrows to emit, then ages, moves and turns the live ones and
 * retires those that reach their lifetime. Rate and velocity are read afresh every frame, so a
 * change of either bends the arrows already in flight too.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// A small fixed pool of glowing arrow heads emitted at the object's position and carried by one shared world
/// velocity; each lives long enough to reach the target at the pointer's speed.
/// </summary>
public sealed class ArrowParticles : Behaviour
{
    public const int PoolSize = 64;
    public float rateOverTime = 1f;
    public float lifetime = 10f;
    public Vector3 velocity;
    public bool isPlaying;

    private readonly GameObject[] arrows = new GameObject[PoolSize];
    /// <summary>
    /// Seconds since each arrow was emitted, by the same index as its object; a negative age marks
    /// the slot as idle and Update skips it.
    /// </summary>
    private readonly float[] age = new float[PoolSize];
    /// <summary>
    /// Part of an arrow carried over between frames: at 3 per second and 0.1 s frames it gains 0.3
    /// a frame, so the fourth frame reaches 1.2, emits one and keeps 0.2.
    /// </summary>
    private float toEmit;
    private int next;

    public int AliveCount { get; private set; }

    protected override void Awake()
    {
        var glow = new Material(new Color(1f, 0.62f, 0.15f)) { Name = "tutorialArrow", Emission = new Color(1f, 0.55f, 0.1f) };
        for (var i = 0; i < PoolSize; i++)
        {
            var a = Scene.CreateObject("arrowParticle");
            var cone = a.Transform;
            cone.LocalScale = new Vector3(0.22f, 0.32f, 0.06f);
            a.AddComponent(new MeshRenderer { Primitive = PrimitiveMesh.Cone, Material = glow });
            a.SetActive(false);
            arrows[i] = a;
            age[i] = -1f;
        }
    }

    public void Play() => isPlaying = true;

    /// <summary>
    /// Ends emission only: arrows in flight go on moving and ageing, while Stop also clears them at
    /// once.
    /// </summary>
    public void Pause() => isPlaying = false;

    public void Stop()
    {
        isPlaying = false;
        for (var i = 0; i < PoolSize; i++) Kill(i);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (isPlaying)
        {
            toEmit += rateOverTime * dt;
            while (toEmit >= 1f)
            {
                toEmit -= 1f;
                Emit();
            }
        }
        var alive = 0;
        // Lying flat with the tip along the trail, so the arrows read from eye height.
        var along = MathF.Atan2(velocity.X, velocity.Z);
        // The right-hand turn applies first: a quarter turn about X tips the cone's Y axis onto
        // +Z, then the yaw swings +Z onto the velocity's heading.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, along) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        for (var i = 0; i < PoolSize; i++)
        {
            if (age[i] < 0f) continue;
            age[i] += dt;
            if (age[i] >= lifetime)
            {
                Kill(i);
                continue;
            }
            var t = arrows[i].Transform;
            t.Position += velocity * dt;
            t.Rotation = facing;
            alive++;
        }
        AliveCount = alive;
    }

    /// <summary>
    /// Takes slots in a ring without looking for an idle one, so with the whole pool in flight the
    /// slot used longest ago starts again from the emitter.
    /// </summary>
    private void Emit()
    {
        var i = next;
        next = (next + 1) % PoolSize;
        age[i] = 0f;
        var a = arrows[i];
        a.Transform.Position = Transform.Position;
        a.SetActive(true);
    }

    private void Kill(int i)
    {
        age[i] = -1f;
        arrows[i].SetActive(false);
    }
}
