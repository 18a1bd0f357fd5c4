namespace Plinthwick.Game.Customers;

/// <summary>
/// The animator parameters people are driven by, named as the game's characters set them: shoppers,
/// side-shop customers, the helper worker, the cashier and house buyers share one graph.
/// </summary>
public static class PersonParams
{
    // Bools.
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const string WalkWithPlank = "WalkWithPlank";
    public const string WalkWithShovalTool = "WalkWithShovalTool";
    public const string WalkWithOtherTools = "WalkWithOtherTools";
    public const string IdleWithPlank = "IdleWithPlank";
    public const string IdleWithShovalTool = "IdleWithShovalTool";
    public const string IdleWithOtherTools = "IdleWithOtherTools";
    public const string GivePayment = "givePayment";
    public const string WalkWithPlankOrLog = "WalkWithPlankOrLog";
    public const string HoldLog = "HoldLog";
    public const string HoldPlanks = "HoldPlanks2";
    public const string PlaceLog = "placeLog";
    public const string GiveCash = "GiveCash";
    public const string PickUp = "PickUp";
    public const string Talk = "talk";

    // Triggers.
    public const string PickPlank = "PickPlank";
    public const string PickShovalTool = "PickShovalTool";
    public const string PickOtherTools = "PickOtherTools";
    public const string CardInsert = "CardInsert";

    /// <summary>The clip event at the moment the picking hand closes on the product.</summary>
    public const string PickItemsEvent = "pickItems";
}
