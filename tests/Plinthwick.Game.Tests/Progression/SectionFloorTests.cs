/*
 * Checks that buying a section changes the physical store and not just the saved record. The wing
 * is tested in three ways: by asking navigation for a path, by walking the player at it, and by
 * placing a stocked rack there for shoppers to find. The closed and the bought case use the same
 * point and the same walk, so their results can be compared directly.
 */
using System.Numerics;
using Plinthwick.Game.Tests.Customers;
using Plinthwick.Game.Tests.Placement;

namespace Plinthwick.Game.Tests.Progression;

/// <summary>A bought section is store floor for everyone: the player walks in, a rack is set down there, shoppers reach it.</summary>
public sealed class SectionFloorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a wing bought in one test is
    /// closed again in the next.
    /// </summary>
    private readonly SaleStory sale = new();

    public void Dispose() => sale.Dispose();

    private GameHost Game => sale.Game;

    /// <summary>
    /// A point inside the wing, which lies towards -X from the sales floor, where the walks start
    /// at x = 10.
    /// </summary>
    private static readonly Vector3 InWing = new(5f, 0f, 1f);

    /// <summary>Whether a walker on the sales floor finds a whole path to the point.</summary>
    private bool Reachable(Vector3 point) =>
        Game.Scene.Navigation.CalculatePath(new Vector3(12f, 0f, 1f), point, new Engine.Navigation.NavPath());

    private void BuyFirstSection()
    {
        // Cash and level are set straight in the preferences: level 3 is what section 1 requires,
        // and 1000 less its price of 300 leaves the 700 checked at the end.
        Game.Prefs.SetFloat(StoredKeys.Cash, 1000f);
        Game.Prefs.SetInt(StoredKeys.StoreLevel, 3);
        Game.WalkUpTo("Laptop", new Vector3(0f, 0f, 1.0f));
        Game.AimAt("Laptop");
        Game.TapAtCrosshair();
        // The order matters: the tab, then its section page, then the buy button, and last the
        // close button, which frees the player to walk.
        foreach (var button in new[] { "managePanelBtn", LaptopPanel.SectionPageBtn, ProductMarketExpansion.BuyName(1), "closeStorePanelBtn" })
        {
            Assert.True(Game.Driver.Press(button), $"could not press {button}");
            Game.Frame();
        }
        Assert.Equal(700f, Game.Prefs.GetFloat(StoredKeys.Cash), 3);
    }

    /// <summary>Stands the player on the sales floor facing the wing (-X) and holds walk for a while.</summary>
    private float WalkTowardsTheWing(float seconds)
    {
        Game.Driver.Goto(new Vector3(10f, 0f, 1f));
        Game.Driver.Look(-90f, 0f);
        Game.Frame();
        Game.Session.App.Input.SetAxis("Vertical", 1f);
        Game.Run(seconds);
        // The axis holds its value until it is set again, so walking is released before the
        // position is read.
        Game.Session.App.Input.SetAxis("Vertical", 0f);
        Game.Frame();
        return Game.Scene.Find("Player")!.Transform.Position.X;
    }

    [Fact]
    public void A_closed_wing_stops_the_player_and_the_shoppers_at_its_barrier()
    {
        Assert.False(Reachable(InWing));
        // Starting from x = 10, two seconds of walking may not get the player below 8.2, where the
        // barrier stops them.
        Assert.InRange(WalkTowardsTheWing(2f), 8.2f, 10f);
    }

    [Fact]
    public void A_bought_wing_is_walked_into_takes_a_rack_and_its_shoppers_reach_it()
    {
        BuyFirstSection();
        Assert.True(Reachable(InWing));
        // Ending at 7.5 or less, after a shorter walk than in the closed case, proves the player
        // went beyond the 8.2 limit.
        Assert.InRange(WalkTowardsTheWing(1.5f), 2.4f, 7.5f);

        // Built on the same game host, so the rack is moved in the very store whose wing was just
        // bought.
        var placing = new PlacementStory(Game);
        var rack = placing.StarterRack;
        placing.Lift(rack);
        Assert.Same(rack, placing.Carried);
        placing.HoldOver(InWing.X, InWing.Z);
        // On failure the message lists what blocks the rack, which tells a misplaced point from a
        // wing that is still closed.
        Assert.False(rack.IsRed, string.Join(", ", rack.placementCollider!.GetComponent<placementCollider>()!.BlockerNames));
        placing.Place();
        Game.Frame();
        Assert.Null(placing.Carried);
        Assert.InRange(rack.Transform.Position.X, 3f, 7f);
        // The placed rack must cut its own footprint out of the walkable floor, or shoppers would
        // path straight through it.
        Assert.False(Game.Scene.Navigation.IsWalkable(rack.Transform.Position));

        sale.stockShelf(1, 4);
        // Counted before the store opens. A later drop in the count shows that a shopper got to
        // the rack in the wing.
        var stocked = sale.PiecesOnRack();
        Assert.True(stocked > 0);
        sale.openStore();
        sale.RunUntil(() => sale.PiecesOnRack() < stocked, 150f, "a shopper takes a piece from the rack in the wing");
    }
}
