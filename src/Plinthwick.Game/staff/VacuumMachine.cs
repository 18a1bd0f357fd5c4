using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Painting;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// The upright vacuum the player pushes: handle in the right hand, the nozzle head on the floor in front. While
/// vacuum mode is on, the nozzle erases the dirt it passes over and the motor hums.
/// </summary>
public sealed class VacuumMachine : Behaviour
{
    public const string ObjectName = "vacuumCleaner";
    public const string HumSound = "VacuumHum";
    public const float NozzleRadius = 0.4f;

    public Transform nozzle = null!;
    public Color eraseColor = Color.Clear;

    private Vector3 lastNozzle;
    private bool hasLast;
    private float wobble;

    public static GameObject Build(GameObject player)
    {
        var p = new Palette();
        var body = new Material(Palette.BrandOrange) { Name = "vacuumBody" };
        var machine = player.CreateChild(ObjectName, Vector3.Zero);
        var head = machine.CreateChild("Nozzle", new Vector3(-0.2f, 0.05f, 1.9f));
        Prims.Box(head, "Head", Vector3.Zero, new Vector3(0.62f, 0.08f, 0.22f), p.DarkGrey);
        Prims.Box(head, "Lip", new Vector3(0f, -0.03f, 0.11f), new Vector3(0.6f, 0.03f, 0.03f), p.Rubber);
        Prims.Box(head, "Bumper", new Vector3(0f, 0.01f, 0.12f), new Vector3(0.64f, 0.04f, 0.02f), body);
        Prims.Cylinder(head, "Neck", new Vector3(0f, 0.09f, -0.05f), new Vector3(0.09f, 0.1f, 0.09f), p.MidGrey);
        // The handle runs from the right hand, just under the view, down and forward to the head; the motor rides low on it.
        // The player's +X is to his left: the right hand is on -X.
        var grip = new Vector3(-0.34f, 0.95f, 0.5f);
        var joint = new Vector3(-0.2f, 0.14f, 1.85f);
        Between(machine, "Pipe", grip, joint, 0.045f, p.Steel);
        var motor = Vector3.Lerp(grip, joint, 0.72f);
        var canister = Between(machine, "Canister", motor - (joint - grip) * 0.09f, motor + (joint - grip) * 0.09f, 0.2f, body);
        Prims.Cylinder(canister, "Bin", new Vector3(0f, 0f, 0.5f), new Vector3(0.7f, 0.8f, 0.4f), p.Glass);
        Between(machine, "Grip", grip + new Vector3(-0.09f, 0f, 0f), grip + new Vector3(0.09f, 0f, 0f), 0.05f, p.Rubber);
        var renderers = new List<MeshRenderer>();
        machine.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.CastShadows = false;
        machine.AddComponent(new VacuumMachine { nozzle = head.Transform });
        machine.SetActive(false);
        return machine;
    }

    /// <summary>A cylinder standing between two points of the machine.</summary>
    private static GameObject Between(GameObject parent, string name, Vector3 a, Vector3 b, float diameter, Material material)
    {
        var along = b - a;
        var length = along.Length();
        var piece = Prims.Cylinder(parent, name, (a + b) * 0.5f, new Vector3(diameter, length, diameter), material);
        var dir = along / length;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f));
        piece.Transform.LocalRotation = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        return piece;
    }

    protected override void OnEnable()
    {
        hasLast = false;
        AudioManager.Instance?.Play(HumSound);
    }

    protected override void OnDisable() => AudioManager.Instance?.Stop(HumSound);

    protected override void Update()
    {
        var hub = UICanvas.Instance;
        if (hub is not { onVaccumCleaner: true } || hub.dirtMeterRef is not { } meter) return;
        wobble += Time.DeltaTime;
        nozzle.LocalEulerAngles = new Vector3(0f, MathF.Sin(wobble * 9f) * 1.5f, 0f);
        var at = nozzle.Position;
        var from = hasLast ? lastNozzle : at;
        for (var i = 0; i < meter.counters.Count; i++)
        {
            var surface = meter.counters[i];
            if (surface.Visible) surface.PaintLine(from, at, NozzleRadius, eraseColor, 0.85f, PaintMode.Erase);
        }
        lastNozzle = at;
        hasLast = true;
    }
}
