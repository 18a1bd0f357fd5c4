namespace Plinthwick.Game;

/// <summary>
/// What a side-shop customer asks of the shop that sent it: both side shops answer, so one customer class walks
/// either shop's lines.
/// </summary>
public interface ISideShopLine
{
    /// <summary>The shop's pay line is full.</summary>
    bool isQueueFull { get; }

    /// <summary>The customer has arrived at the machine's place (a point with the place-log flag).</summary>
    void CustomerAtMachine(WoodCutterCustomers customer);

    /// <summary>The customer has taken its goods at the pick-up point and is about to join the pay line.</summary>
    void CustomerPickedUp(WoodCutterCustomers customer);

    /// <summary>The customer stands at the pay place holding out its cash.</summary>
    void CustomerAtPayPlace(WoodCutterCustomers customer);
}
