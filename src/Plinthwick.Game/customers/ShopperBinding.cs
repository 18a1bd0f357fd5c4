using Plinthwick.Engine;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>Gives a shopper template its behaviour, bound to the holders, card, cash and machine card the template carries.</summary>
public static class ShopperBinding
{
    public const string ShopperTag = "Shopper";

    public static agentHandler Dress(GameObject person)
    {
        var t = person.Transform;
        var customer = new agentHandler
        {
            holdPlankInHand = Need(t, CustomerProps.HoldPlankInHand).Transform,
            holdotherTools = Need(t, CustomerProps.HoldOtherTools).Transform,
            card = Need(t, CustomerProps.Card),
            cash = Need(t, CustomerProps.Cash),
            cardTemp = Need(t, CustomerProps.MachineCard),
        };
        // "Customer" is the house buyer's tag: tapping one starts the house sale, which a shopper must not do.
        person.Tag = ShopperTag;
        person.AddComponent(customer);
        return customer;
    }

    private static GameObject Need(Transform person, string name) =>
        person.FindDeep(name)?.GameObject ?? throw new InvalidOperationException($"The shopper '{person.GameObject.Name}' has no '{name}'.");
}
