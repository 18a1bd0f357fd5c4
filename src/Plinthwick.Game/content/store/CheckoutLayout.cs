using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>The checkout counter and its stations.</summary>
public sealed class CheckoutLayout
{
    /// <summary>The counter's body, register, card machine and drawer (always shown).</summary>
    public GameObject Counter { get; internal set; } = null!;

    /// <summary>The tappable counter, tagged "CashCounter": its collider, outline and item places.</summary>
    public GameObject CashCounter { get; internal set; } = null!;

    /// <summary>The stand-in shown while the counter is not in use, tagged "Combined_counterDummy" (inactive at start).</summary>
    public GameObject CounterDummy { get; internal set; } = null!;

    /// <summary>Item places on the counter, one per index; place 0 also has one child place per unit for a multiple-unit customer.</summary>
    public List<GameObject> ItemPlaces { get; } = new();
    public List<GameObject> DummyItemPlaces { get; } = new();

    /// <summary>Where a counter item starts (the customer's bag side) and where a scanned item slides to.</summary>
    public GameObject ItemStart { get; internal set; } = null!;
    public GameObject ItemExit { get; internal set; } = null!;

    public GameObject Register { get; internal set; } = null!;
    public WorldText TotalText { get; internal set; } = null!;
    public GameObject CashScreen { get; internal set; } = null!;
    public GameObject CardScreen { get; internal set; } = null!;
    public WorldText ReceivedText { get; internal set; } = null!;
    public WorldText ChangeText { get; internal set; } = null!;
    public WorldText GivenText { get; internal set; } = null!;

    public GameObject CardMachine { get; internal set; } = null!;

    /// <summary>The card machine's slot, where a customer's card slides in.</summary>
    public GameObject CardSlot { get; internal set; } = null!;

    /// <summary>The open drawer's tray: parent of the notes and coins given as change.</summary>
    public GameObject CashTray { get; internal set; } = null!;
    public GameObject CashSpawnPoint { get; internal set; } = null!;

    /// <summary>Landing area for notes in the tray's space: X and Z ranges, Y the height they land at.</summary>
    public Vector3 CashLandingMin { get; internal set; }
    public Vector3 CashLandingMax { get; internal set; }

    /// <summary>The fixed view of the player standing behind the counter.</summary>
    public GameObject Camera { get; internal set; } = null!;
}
