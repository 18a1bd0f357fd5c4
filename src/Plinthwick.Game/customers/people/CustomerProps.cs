using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Customers;

/// <summary>
/// What a shopper carries besides the products: holders for what it picks, and the card and cash it holds
/// out at the counter (hidden until then). The tap targets are larger than the card and notes themselves,
/// so a click near the hand counts.
/// </summary>
public static class CustomerProps
{
    public const string HoldPlankInHand = "HoldPlankInHand";
    public const string HoldOtherTools = "HoldOtherTools";
    public const string Card = "Card";
    public const string Cash = "Cash";
    public const string MachineCard = "MachineCard";
    public const string CardTag = "Card";
    public const string CashTag = "Cash";

    /// <summary>Where the planks of a several-planks pick end up in the holder, one above the other.</summary>
    public static readonly Vector3[] PlankTargets =
    {
        new(0f, 0f, 0f), new(0f, 0.045f, 0f), new(0f, 0.09f, 0f), new(0f, 0.135f, 0f), new(0f, 0.18f, 0f),
    };

    // Held out, the hand's X runs across the customer, its Y back towards the customer and its Z up. The card and the
    // notes face the counter (thin along Y), larger than life so they read from behind the counter, and sit above the
    // hand, clear of the counter's front edge.
    private static readonly Vector3 CardSize = new(0.15f, 0.008f, 0.095f);
    private static readonly Vector3 CashSize = new(0.19f, 0.03f, 0.09f);
    private static readonly Vector3 HeldAt = new(0f, -0.05f, 0.09f);
    private static readonly Vector3 TapSize = new(0.24f, 0.1f, 0.18f);

    /// <summary>The payment held out is the thing to tap: it is outlined, which also sets it off against any shirt.</summary>
    public static readonly Color HeldOutline = new(1f, 1f, 1f);

    public static void Add(GameObject person)
    {
        var carry = person.Transform.FindDeep(PersonBones.CarryPoint)!.GameObject;
        Prims.Point(carry, HoldPlankInHand, new Vector3(0f, -0.03f, 0f));
        Prims.Point(carry, HoldOtherTools, Vector3.Zero);

        var hand = person.Transform.FindDeep(PersonBones.RightHandPoint)!.GameObject;
        var card = Held(hand, Card, CardTag, CardSize, Color.FromHex("2F6FD0"));
        var cash = Held(hand, Cash, CashTag, CashSize, Color.FromHex("8CC270"));
        Prims.Box(cash, "Band", Vector3.Zero, new Vector3(0.18f, 1.1f, 1.1f), new Material(Color.FromHex("E9E2C8")) { Name = "band" });
        card.SetActive(false);
        cash.SetActive(false);

        var machineCard = Prims.Box(hand, MachineCard, new Vector3(0f, -0.03f, 0.05f), new Vector3(0.006f, 0.054f, 0.085f), new Material(Color.FromHex("2F6FD0")) { Name = "card" });
        machineCard.SetActive(false);
    }

    private static GameObject Held(GameObject hand, string name, string tag, Vector3 size, Color color)
    {
        var obj = Prims.Box(hand, name, HeldAt, size, new Material(color) { Name = name.ToLowerInvariant() });
        obj.Tag = tag;
        obj.AddComponent(new Outline { Enabled = true, OutlineColor = HeldOutline });
        // Local size scales with the object, so the target is given in its own units.
        obj.AddComponent(new BoxCollider { Size = TapSize / size });
        return obj;
    }
}
