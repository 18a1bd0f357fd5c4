using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The cash and energy figures that count up to a new value, and the pile of icons that flies to them when a reward
/// is granted. Counts run on real time, so a paused panel does not hold a reward back.
/// </summary>
public sealed partial class cashAnimManager : Behaviour
{
    public const float CountSeconds = 0.4f;
    public const float CoinGap = 0.1f;

    public static cashAnimManager? Instance { get; private set; }

    public Widget pileOfCoinsParent = null!;
    public Label counter = null!;
    public Label counterEnergy = null!;
    public int coinNo = 8;
    public Vector2 cashPos = new(110f, 40f);
    public Vector2 energyPos = new(80f, 82f);
    public Vector2 rectTarget;
    public readonly List<Image> imgContainer = new();
    public readonly List<Vector2> initialPos = new();
    public string cashIcon = "icon:cash";
    public string energyIcon = "icon:energy";
    public float currentEnergy;
    public float currentCash;
    public int tempEnergyAmount;
    public int tempCashAmount;

    private readonly Count cashCount = new(StoredKeys.Cash, StoredKeys.DefaultCash);
    private readonly Count energyCount = new(StoredKeys.Speed, StoredKeys.DefaultSpeed);

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        var hub = UICanvas.Instance;
        if (hub is not null)
        {
            hub.cashAnimManagerRef = this;
            counter = hub.cashTxt;
            counterEnergy = hub.speedTxt;
        }
        BuildPile();
    }

    protected override void OnDestroy()
    {
        // Quitting in the middle of a count must not lose the reward.
        if (cashCount.Pending != 0 || energyCount.Pending != 0)
        {
            cashCount.Land(Scene.Prefs);
            energyCount.Land(Scene.Prefs);
            Scene.Prefs.FlushIfDirty();
        }
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (cashCount.Running && cashCount.Step(Scene.Prefs, dt, out currentCash))
        {
            UpdateCashText();
            AudioManager.Instance?.Play("CoinPlace");
            if (!cashCount.Running) UICanvas.Instance?.setCashValue();
        }
        if (energyCount.Running && energyCount.Step(Scene.Prefs, dt, out currentEnergy))
        {
            UpdateEnergyText();
            if (!energyCount.Running) UICanvas.Instance?.setSpeedValue();
        }
    }

    // A figure is rewritten only when the whole number it shows changes (or someone else wrote the label since),
    // so a count makes a text per step of the figure rather than one per frame.
    private float shownCash = float.NaN;
    private float shownEnergy = float.NaN;
    private string? cashText;
    private string? energyText;

    /// <summary>The cash figure in whole dollars with thousands separators, as it counts.</summary>
    public void UpdateCashText()
    {
        if (currentCash == shownCash && ReferenceEquals(counter.Text, cashText)) return;
        shownCash = currentCash;
        counter.Text = cashText = GameFormat.WholeMoney(currentCash);
    }

    /// <summary>The energy figure, whole points with thousands separators.</summary>
    public void UpdateEnergyText()
    {
        if (currentEnergy == shownEnergy && ReferenceEquals(counterEnergy.Text, energyText)) return;
        shownEnergy = currentEnergy;
        counterEnergy.Text = energyText = currentEnergy.ToString("N0", GameFormat.Culture);
    }

    public void rewardPileofCoin(int amount)
    {
        tempCashAmount = amount;
        cashCount.Add(amount);
        FlyPile(cashIcon, cashPos, AddCash);
    }

    public void rewardPileofEnergy(int amount)
    {
        tempEnergyAmount = amount;
        energyCount.Add(amount);
        FlyPile(energyIcon, energyPos, AddEnergy);
    }

    /// <summary>Restarts the cash count from the stored cash towards it plus every amount not yet landed.</summary>
    public void AddCash() => cashCount.Restart(Scene.Prefs);

    public void AddCash(int payment)
    {
        cashCount.Add(payment);
        cashCount.Restart(Scene.Prefs);
    }

    /// <summary>Adds without cutting a running count short; with merged counts both reach the stored cash.</summary>
    public void justIncreaseCash(int payment)
    {
        cashCount.Add(payment);
        cashCount.Restart(Scene.Prefs);
    }

    public void AddEnergy() => energyCount.Restart(Scene.Prefs);

    /// <summary>Amount of cash added but not yet written to the stored cash.</summary>
    public float PendingCash => cashCount.Pending;

    public float PendingEnergy => energyCount.Pending;
}
