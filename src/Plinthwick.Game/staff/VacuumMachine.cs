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
        var head = machine.CreateChild("Nozzle", new Vector3(0.1f, 0.05f, 1.35f));
        Prims.Box(head, "Head", Vector3.Zero, new Vector3(0.62f, 0.08f, 0.22f), p.DarkGrey);
        Prims.Box(head, "Lip", new Vector3(0f, -0.03f, 0.11f), new Vector3(0.6f, 0.03f, 0.03f), p.Rubber);
        Prims.Box(head, "Bumper", new Vector3(0f, 0.01f, 0.12f), new Vector3(0.64f, 0.04f, 0.02f), body);
        Prims.Cylinder(head, "Neck", new Vector3(0f, 0.09f, -0.05f), new Vector3(0.09f, 0.1f, 0.09f), p.MidGrey);
        // The canister rides on the tube, the tube runs up to the grip near the right hand.
        var tube = machine.CreateChild("Tube", new Vector3(0.18f, 0.6f, 0.98f));
        tube.Transform.LocalEulerAngles = new Vector3(-34f, 0f, 8f);
        Prims.Cylinder(tube, "Pipe", Vector3.Zero, new Vector3(0.045f, 1.25f, 0.045f), p.Steel);
        Prims.Box(tube, "Canister", new Vector3(0f, -0.12f, 0.06f), new Vector3(0.24f, 0.42f, 0.2f), body);
        Prims.Cylinder(tube, "Bin", new Vector3(0f, -0.08f, 0.17f), new Vector3(0.16f, 0.26f, 0.16f), p.Glass);
        Prims.Box(tube, "Grip", new Vector3(0f, 0.64f, 0f), new Vector3(0.2f, 0.05f, 0.05f), p.Rubber);
        var renderers = new List<MeshRenderer>();
        machine.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.CastShadows = false;
        machine.AddComponent(new VacuumMachine { nozzle = head.Transform });
        machine.SetActive(false);
        return machine;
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
