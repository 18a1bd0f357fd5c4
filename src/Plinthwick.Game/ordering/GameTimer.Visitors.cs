namespace Plinthwick.Game;

// The visitor clock: every five minutes of play without a bag lying about, a money bag and a businessman come by.
public sealed partial class GameTimer
{
    public const float VisitorEvery = 300f;

    /// <summary>Seconds on the visitor clock; it stands still while a money bag is in the world.</summary>
    public float timer;

    private void VisitorClock(float deltaTime)
    {
        var hub = UICanvas.Instance;
        if (hub is null || hub.moneyBagOn) return;
        timer += deltaTime;
        if (timer < VisitorEvery) return;
        timer = 0f;
        hub.onMoneyBag();
    }
}
