using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Painting;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// Puts the day's dirt and the cleaning kit into the game scene: a dirt plane and an after-cleaning sparkle per
/// store section, the dirt meter, the vacuum the player takes, and the cleaning robot docked in the back office.
/// </summary>
public static class CleaningScene
{
    public const string RobotName = "CleaningRobot";

    public static DirtMeter Build(Scene scene, StoreLayout layout)
    {
        var day = scene.Prefs.GetInt(StoredKeys.DayN, 1);
        var planes = new GameObject[layout.Sections.Count];
        var sparkles = new GameObject[layout.Sections.Count];
        for (var i = 0; i < layout.Sections.Count; i++)
        {
            var (min, max) = Bounds(i);
            var random = new SeededRandom(unchecked(day * 7919 + i * 104729 + 17));
            planes[i] = Plane(scene, layout, layout.Sections[i], i, min, max, Hotspots(layout, i, min, max), random);
            sparkles[i] = CleanSparkles.Build(layout.Sections[i].Floor, layout.Root, min, max, random);
        }
        // The machine first: the meter hands it to the hub when it wakes.
        var player = scene.FindIncludingInactive("Player");
        if (player is not null) VacuumMachine.Build(player);
        var meter = scene.CreateObject("DirtMeter").AddComponent(new DirtMeter { dirtPlanes = planes, particlesAfterClean = sparkles });
        CleaningRobotAi.Build(scene, layout, meter);
        return meter;
    }

    /// <summary>The walkable floor of a section in world X/Z.</summary>
    public static (Vector2 min, Vector2 max) Bounds(int section) =>
        (new Vector2(StoreFrame.SectionMinX[section], StoreFrame.MinZ), new Vector2(StoreFrame.SectionMaxX[section], StoreFrame.MaxZ));

    private static GameObject Plane(Scene scene, StoreLayout layout, StoreSection section, int i, Vector2 min, Vector2 max,
        List<Vector2> hotspots, SeededRandom random)
    {
        var floor = section.Floor;
        var size = max - min;
        var centre = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Y + max.Y) * 0.5f);
        // The plane lies on the floor's top face: a child of the floor, so it shows exactly while the floor does.
        var local = floor.Transform.InverseTransformPoint(layout.ToWorld(new Vector3(centre.X, StoreFrame.FloorY, centre.Z)));
        var plane = floor.CreateChild("DirtPlane" + i, new Vector3(local.X, 0.5f, local.Z));
        var scale = floor.Transform.LocalScale;
        plane.Transform.LocalScale = new Vector3(size.X / scale.X, 1f, size.Y / scale.Z);
        var mask = DirtPattern.MaskFor(size);
        DirtPattern.Paint(mask, min, max, hotspots, random);
        plane.AddComponent(new PaintSurface(mask) { Tint = Engine.Rendering.Color.White.WithAlpha(0f) });
        plane.AddComponent(new DirtySlowly { prefs = "DirtPlane" + i });
        return plane;
    }

    /// <summary>Where people gather: in the first section the entrance (footprints start there) and the counter; in a wing its opening.</summary>
    private static List<Vector2> Hotspots(StoreLayout layout, int i, Vector2 min, Vector2 max)
    {
        var spots = new List<Vector2>();
        if (i == 0)
        {
            spots.Add(new Vector2((StoreFrame.DoorMinX + StoreFrame.DoorMaxX) * 0.5f, max.Y - 0.6f));
            var counter = layout.Checkout.CashCounter.Transform.Position;
            spots.Add(new Vector2(counter.X - 1.2f, counter.Z));
            spots.Add(new Vector2(StoreFrame.StarterRackPosition.X + 1f, StoreFrame.StarterRackPosition.Z + 1.5f));
        }
        else spots.Add(new Vector2(max.X - 0.5f, (min.Y + max.Y) * 0.5f));
        return spots;
    }
}
