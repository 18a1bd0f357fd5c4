using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// The slider and its steps: price, profit, and what a raise above the highest price set costs.
public sealed partial class PriceSetHandler
{
    /// <summary>Energy points of a raise to <c>n</c> of the range: the last threshold not above n.</summary>
    private static readonly (float from, int points)[] EnergyTable = [(0.95f, 5), (0.85f, 4), (0.75f, 3), (0.65f, 2), (0.51f, 1)];

    /// <summary>Where <paramref name="price"/> lies in the slider's range, 0 at the bottom and 1 at the top.</summary>
    private float Normalised(float price) => max != min ? (price - min) / (max - min) : 0f;

    public void sliderValueFunc()
    {
        if (filling) return;
        itemPrice = sliderVal.Value;
        var n = Normalised(itemPrice);
        itemProfitTxt.Color = GetColorBasedOnPercentage(n);
        itemPriceTxt.Text = GameFormat.Money(itemPrice);
        profitInPerc = itemCost != 0f ? (itemPrice - itemCost) / itemCost * 100f : 0f;
        profit = itemPrice - itemCost;
        itemProfitTxtPerc.Text = "%" + profitInPerc.ToString("0.00", GameFormat.Culture);
        if (itemPrice <= lastSetPrice)
        {
            energyval = 0;
            energyTxtVal.Text = EnergyText(0);
            ShowSet(true);
        }
        else
        {
            addEnergyLevel(n);
            ShowSet(EnergyPoints >= energyval);
        }
        itemProfitTxt.Text = GameFormat.Money(profit);
    }

    /// <summary>The profit text's colour: red in the lowest quarter of the range, blue up to half, green above.</summary>
    public Color GetColorBasedOnPercentage(float n) =>
        n >= 0f && n <= 0.25f ? priceTag.Red
        : n > 0.25f && n <= 0.51f ? priceTag.Blue
        : priceTag.Green;

    /// <summary>The energy cost of a raise to <paramref name="n"/> of the range, into <see cref="energyval"/> and its text.</summary>
    public void addEnergyLevel(float n)
    {
        energyval = 0;
        foreach (var (from, points) in EnergyTable)
        {
            if (n < from) continue;
            energyval = points;
            break;
        }
        energyTxtVal.Text = EnergyText(energyval);
    }

    public void plusBtn()
    {
        if (itemPrice >= sliderVal.Max) return;
        StepTo(MathF.Min(itemPrice + Step, sliderVal.Max));
    }

    public void minusBtn()
    {
        if (itemPrice <= sliderVal.Min) return;
        StepTo(MathF.Max(itemPrice - Step, sliderVal.Min));
    }

    private void StepTo(float price)
    {
        // Whole cents, so a run of steps does not drift off the prices the tag can show.
        sliderVal.Value = MathF.Round(price * 100f) / 100f;
        itemPrice = sliderVal.Value;
        itemPriceTxt.Text = GameFormat.Money(itemPrice);
        profit = itemPrice - itemCost;
        itemProfitTxt.Text = GameFormat.Money(profit);
        AudioManager.Instance?.Play("beep");
    }

    private void ShowSet(bool set)
    {
        setBtn.SetActive(set);
        watchAdBtn.SetActive(!set);
    }
}
