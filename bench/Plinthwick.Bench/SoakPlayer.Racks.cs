using System.Numerics;
using Plinthwick.Game;
using Plinthwick.Game.Content;

// Furnishing: before opening, a rack of each other kind comes in its furniture box and is set down in the store, so
// the soak sells planks (several to a customer), wall tools and bags as well as the starter rack's hand tools.
internal sealed partial class SoakPlayer
{
    private static readonly (RackKind kind, float x, float z)[] NewRacks =
    [
        (RackKinds.Plank, 14f, 1f), (RackKinds.MetalMounted, 18f, -2f), (RackKinds.Cement, 12f, -1.5f),
    ];

    /// <summary>The first product of each rack kind's four; a rack's empty shelves take them in turn.</summary>
    private static int FirstProductOf(string rackName) =>
        rackName.Contains(RackKinds.Plank.RackName, StringComparison.Ordinal) ? 1
        : rackName.Contains(RackKinds.MetalMounted.RackName, StringComparison.Ordinal) ? 5
        : rackName.Contains(RackKinds.Cement.RackName, StringComparison.Ordinal) ? 13
        : 9;

    private IEnumerable<int> Furnish()
    {
        foreach (var (kind, x, z) in NewRacks)
        {
            driver.Look(0f, 0f);
            yield return 1;
            var box = Hub.DeliverBox(StockTemplates.FurnitureBoxTemplateOf(kind.TemplateName), PlayerPoint(1.2f) with { Y = 0.3f }, Quaternion.Identity);
            if (box is null)
            {
                Note($"no furniture box of {kind.TemplateName}");
                continue;
            }
            yield return Frames(1.5f);
            driver.AimAt(box.GameObject);
            yield return 1;
            driver.TapAtCrosshair();
            yield return Frames(2f);
            var rack = Hub.CarriedRack;
            if (rack is null)
            {
                Note($"the furniture box of {kind.TemplateName} gave no rack to carry");
                continue;
            }
            driver.Look(0f, 0f);
            var player = Scene.Find("Player")!.Transform;
            var ahead = rack.Transform.Position - player.Position;
            driver.Goto(new Vector3(x - ahead.X, 0f, z - ahead.Z));
            yield return Frames(0.2f);
            if (!driver.Press("placebtnRack")) Note($"the {kind.TemplateName} could not be set down at {x}, {z}");
            yield return Frames(1f);
        }
    }
}
