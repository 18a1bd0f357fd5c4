/*
 * Stamps mud prints into the surfaces in counters; Update calls it after Measure and only while
 * timeUp is false, so new prints count from the next frame.
 */
using System.Numerics;
using Plinthwick.Engine.Painting;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// Dirt builds up as the day goes: every shopper walking the floor leaves muddy footprints behind.
public sealed partial class DirtMeter
{
    public const float StepSeconds = 0.35f;
    public const float PrintRadius = 0.07f;
    private static readonly Color Mud = new(0.24f, 0.17f, 0.11f, 0.62f);

    private float stepTimer;
    private bool leftFoot;

    private void Footprints()
    {
        stepTimer += Time.DeltaTime;
        if (stepTimer < StepSeconds) return;
        // Dropping the overshoot means a long frame yields one round of prints, not several.
        stepTimer = 0f;
        // All customers share this flag, so everyone prints the same side in a round.
        leftFoot = !leftFoot;
        var customers = CharacterHandler.Instance?.customerList;
        if (customers is null || counters.Count == 0) return;
        for (var i = 0; i < customers.Count; i++)
        {
            var c = customers[i];
            // The speed is squared: below 0.2 units per second a customer leaves no print.
            if (c.GameObject.IsDestroyed || c.agent is not { } agent || agent.Velocity.LengthSquared() < 0.04f) continue;
            var t = c.Transform;
            var side = t.Right * (leftFoot ? -0.11f : 0.11f);
            var at = t.Position + side + new Vector3(0f, 0.02f, 0f);
            for (var k = 0; k < counters.Count; k++)
                if (counters[k].Visible) counters[k].Paint(at, PrintRadius, Mud, 0.4f, PaintMode.Blend);
        }
    }
}
