/*
 * Throws up a burst of confetti and keeps it raining in a loop until told to stop. Awake builds
 * the whole pool hidden, so Play and Stop only place, launch, show or hide pieces that already
 * exist; both need Awake to have run. Update moves the pieces by hand while isPlaying is set, with
 * pieces and velocities joined by index.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>Confetti over a finished house: a fixed pool of small coloured pieces thrown up and falling back.</summary>
public sealed class CelebrationParticles : Behaviour
{
    public const int PoolSize = 48;
    private static readonly Material[] Colours =
    [
        new(Color.FromHex("F2C230")) { Name = "confettiYellow", Emission = Color.FromHex("403000") },
        new(Color.FromHex("E0483B")) { Name = "confettiRed", Emission = Color.FromHex("401010") },
        new(Color.FromHex("3BA4E0")) { Name = "confettiBlue", Emission = Color.FromHex("102840") },
        new(Color.FromHex("5CCB63")) { Name = "confettiGreen", Emission = Color.FromHex("104018") },
    ];

    private readonly Transform[] pieces = new Transform[PoolSize];
    private readonly Vector3[] velocities = new Vector3[PoolSize];
    public bool isPlaying;

    protected override void Awake()
    {
        for (var i = 0; i < PoolSize; i++)
        {
            var piece = Content.Prims.Box(GameObject, "Confetti", Vector3.Zero, new Vector3(0.16f, 0.16f, 0.03f), Colours[i % Colours.Length]);
            piece.SetActive(false);
            pieces[i] = piece.Transform;
        }
    }

    public void Play()
    {
        isPlaying = true;
        var random = Scene.Random;
        for (var i = 0; i < PoolSize; i++)
        {
            pieces[i].LocalPosition = new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
            velocities[i] = new Vector3(random.Range(-3f, 3f), random.Range(5f, 9f), random.Range(-3f, 3f));
            pieces[i].GameObject.SetActive(true);
        }
    }

    public void Stop()
    {
        isPlaying = false;
        for (var i = 0; i < PoolSize; i++) pieces[i].GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < PoolSize; i++)
        {
            var v = velocities[i];
            // A piece launched at 5 to 9 units a second climbs roughly 1.4 to 4.5 units before
            // this pull turns it.
            v.Y -= 9f * dt;
            // Paper flutters: the fall is held back hard, the spin keeps going.
            if (v.Y < -1.5f) v.Y = -1.5f;
            velocities[i] = v;
            var t = pieces[i];
            var p = t.LocalPosition + v * dt;
            // A piece more than 3 units down starts again at height 0, drawn in to 30 percent of
            // its sideways offset (10 becomes 3). It keeps its falling velocity, so it drifts down
            // again and is not thrown up a second time.
            if (p.Y < -3f) p = new Vector3(p.X * 0.3f, 0f, p.Z * 0.3f);
            t.LocalPosition = p;
            t.Rotate(new Vector3(200f * dt, 140f * dt, 0f));
        }
    }
}
