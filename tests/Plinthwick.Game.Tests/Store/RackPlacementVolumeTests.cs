using System.Numerics;
using Plinthwick.Engine.Physics;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Store;

/// <summary>
/// Where the store's trigger volumes let a carried rack be set down: its probe turns the rack red in any
/// trigger but the play area, and its wall probe looks for the "Wall" slabs.
/// </summary>
public sealed class RackPlacementVolumeTests : IClassFixture<StoreFixture>
{
    private static readonly RackKind Kind = RackKinds.ToolsRack;
    private readonly StoreFixture store;

    public RackPlacementVolumeTests(StoreFixture store) => this.store = store;

    [Theory]
    [InlineData(9.64f, -4.685f, true, true)]   // the starter rack's own place, back to the wall
    [InlineData(14.0f, 1.0f, true, false)]     // the middle of the sales floor
    [InlineData(16.2f, 5.9f, false, false)]    // in the entrance
    [InlineData(20.9f, 0.0f, false, false)]    // on the checkout counter
    [InlineData(24.3f, -4.6f, false, true)]    // on the laptop desk
    [InlineData(11.0f, 9.0f, false, false)]    // outside on the sidewalk
    [InlineData(9.64f, -5.0f, false, true)]    // pushed into the back wall
    [InlineData(5.0f, 0.0f, false, false)]     // behind the barrier of a closed section
    public void A_carried_rack_fits_only_on_the_open_sales_floor(float x, float z, bool fits, bool againstWall)
    {
        var at = store.Layout.ToWorld(new Vector3(x, StoreFrame.FloorY, z));
        var probe = Overlapping(at + new Vector3(0f, Kind.Size.Y * 0.5f, 0f), (Kind.Size - new Vector3(0.06f, 0.1f, 0.06f)) * 0.5f);
        var wallProbe = Overlapping(at + new Vector3(0f, Kind.Size.Y * 0.5f, -Kind.Size.Z * 0.5f - 0.14f), new Vector3(Kind.Size.X * 0.4f, 0.3f, 0.13f));

        var blockers = probe.FindAll(c => c.Tag != "BoxDestroy");
        Assert.True(fits == (blockers.Count == 0), $"at ({x}, {z}) the probe met: {string.Join(", ", blockers.ConvertAll(c => c.GameObject.Name))}");
        Assert.Equal(againstWall, wallProbe.Exists(c => c.Tag == "Wall"));
    }

    /// <summary>Triggers overlapping a box, leaving out the starter rack's own volumes.</summary>
    private List<Collider> Overlapping(Vector3 center, Vector3 half)
    {
        var found = new List<Collider>();
        store.Scene.Physics.OverlapBox(center, half, Quaternion.Identity, LayerMask.All, found, includeTriggers: true);
        return found.FindAll(c => c.IsTrigger && !c.Transform.IsChildOf(store.Layout.StarterRack.Transform));
    }
}
