namespace Plinthwick.Game;

// Cash, energy points and the store level.
public sealed partial class UICanvas
{
    public void setCashValue() => cashTxt.Text = GameFormat.Money(Prefs.GetFloat(StoredKeys.Cash, StoredKeys.DefaultCash));

    /// <summary>The stored cash in whole cents.</summary>
    public long CashCents => Cents.Stored(Prefs, StoredKeys.Cash, StoredKeys.DefaultCash);

    /// <summary>Moves the stored cash by whole cents (negative to spend) and shows it.</summary>
    public void ChangeCash(long cents)
    {
        Cents.Add(Prefs, StoredKeys.Cash, StoredKeys.DefaultCash, cents);
        setCashValue();
    }

    public void setSpeedValue()
    {
        var speed = Prefs.GetFloat(StoredKeys.Speed, StoredKeys.DefaultSpeed);
        speedTxt.Text = GameFormat.Number(speed);
        speedTxtVal.Value = speed / 100f;
    }

    /// <summary>Rewards money with the coin pile; the stored cash grows when the count-up ends.</summary>
    public void addCash(int cashAdded)
    {
        cashAnimManagerRef?.rewardPileofCoin(cashAdded);
        setCashValue();
    }

    /// <summary>Adds money with a count-up and no coins (the side shops).</summary>
    public void addCashRounding(int cashAdded)
    {
        cashAnimManagerRef?.justIncreaseCash(cashAdded);
        setCashValue();
    }

    public void addSpeed(int speedAdded)
    {
        cashAnimManagerRef?.rewardPileofEnergy(speedAdded);
        setSpeedValue();
    }

    public void increaseStoreLvlBar(float num)
    {
        var bar = Prefs.GetFloat(StoredKeys.StoreLvlbar) + num;
        Prefs.SetFloat(StoredKeys.StoreLvlbar, bar);
        storeSliderBar.Value = bar;
        fillImg.FillAmount = storeSliderBar.Value;
        if (storeSliderBar.Value < 0.9f) return;

        var level = Prefs.GetInt(StoredKeys.StoreLevel, 1) + 1;
        Prefs.SetInt(StoredKeys.StoreLevel, level);
        MyAnalyticsManager.Instance?.LogEven_Store_Level_Up(level);
        storeLvlTxtCounting.Text = GameFormat.Int(level);
        checkLicenseAvailable();
        storeSliderBar.Value = 0f;
        fillImg.FillAmount = 0f;
        Prefs.SetFloat(StoredKeys.StoreLvlbar, 0f);
    }
}
