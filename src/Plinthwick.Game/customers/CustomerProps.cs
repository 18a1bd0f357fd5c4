using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// Turns a person into a shopper: a holder for planks in front of the chest and one for tools in the left hand, the
/// card and the cash bundle the right hand holds out, the machine card, and the shopper's behaviour.
/// </summary>
public static class CustomerProps
{
    public const string PlankHolderName = "PlankHolder";
    public const string ToolHolderName = "ToolHolder";

    private static readonly Material CardBlue = new(Color.FromHex("2F6FD6"));
    private static readonly Material NoteGreen = new(Color.FromHex("7FB77E"));

    public static agentHandler Dress(GameObject person)
    {
        var t = person.Transform;
        var carry = t.FindDeep(PersonBones.CarryPoint) ?? t;
        var left = t.FindDeep(PersonBones.LeftHandPoint) ?? t;
        var right = t.FindDeep(PersonBones.RightHandPoint) ?? t;
        var customer = new agentHandler
        {
            holdPlankInHand = carry.GameObject.CreateChild(PlankHolderName).Transform,
            holdotherTools = left.GameObject.CreateChild(ToolHolderName).Transform,
            card = Held(right.GameObject, "Card", "Card", new Vector3(0.09f, 0.006f, 0.055f), CardBlue),
            cash = Held(right.GameObject, "Cash", "Cash", new Vector3(0.15f, 0.02f, 0.07f), NoteGreen),
            cardTemp = Prims.Box(person, "MachineCard", new Vector3(0f, 1f, 0f), new Vector3(0.055f, 0.09f, 0.006f), CardBlue),
        };
        customer.cardTemp.SetActive(false);
        person.AddComponent(customer);
        return customer;
    }

    // Held out in the palm; its collider is wider than the thing itself so the player's click finds it easily.
    private const float ClickSize = 0.22f;

    private static GameObject Held(GameObject hand, string name, string tag, Vector3 size, Material material)
    {
        var obj = Prims.Box(hand, name, new Vector3(0f, -0.02f, 0.04f), size, material);
        obj.Tag = tag;
        obj.AddComponent(new BoxCollider { Size = new Vector3(ClickSize) / size });
        return obj;
    }
}
