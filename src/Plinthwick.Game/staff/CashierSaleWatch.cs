using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The hired cashier's eye on the pay point: once a customer's items are on the counter, the sale is settled 2 s
/// later. A sale already counting down still settles if the cashier is switched off meanwhile.
/// </summary>
public sealed class CashierSaleWatch : Behaviour
{
    public const float ServeSeconds = 2f;

    /// <summary>Seconds until the counted-down sale settles; below zero when none is waiting.</summary>
    public float saleIn = -1f;

    /// <summary>The cover over the counter, handed to the hub once everything is awake.</summary>
    public GameObject? counterCover;

    protected override void Start()
    {
        // The workers are made after the hub: once all are awake, the tutorial flag decides who is seen.
        var hub = UICanvas.Instance;
        if (hub is null) return;
        hub.blockRaycastOnCashCounter = counterCover;
        hub.HideWorkersAtCreation();
    }

    protected override void Update()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        if (hub.isCustomerStand && hub.isAutoCashierON && saleIn < 0f)
        {
            hub.isCustomerStand = false;
            saleIn = ServeSeconds;
        }
        if (saleIn < 0f) return;
        saleIn -= Time.DeltaTime;
        if (saleIn > 0f) return;
        saleIn = -1f;
        hub.gameTimerRef?.servedCustomer();
    }
}
