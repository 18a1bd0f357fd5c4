using Plinthwick.Engine.Storage;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

/// <summary>
/// The autofill key both pads share, over the stored "AutoFill" uses: its badge shows the uses left, or "AD" with the
/// video badge when none is left and a rewarded video would refill them.
/// </summary>
public sealed class AutoFillBadge(Label text, Widget countBadge, Widget videoBadge, Button button)
{
    public const int FreshUses = 10;
    public const string VideoText = "AD";

    public Button Button => button;

    public static int UsesLeft(Prefs prefs) => prefs.GetInt(StoredKeys.AutoFill, FreshUses);

    /// <summary>A pad opens: the uses are created on the first payment ever, and the badge shows them.</summary>
    public void Open(Prefs prefs)
    {
        if (!prefs.HasKey(StoredKeys.AutoFill)) prefs.SetInt(StoredKeys.AutoFill, FreshUses);
        Show(UsesLeft(prefs));
        button.Interactable = true;
    }

    /// <summary>
    /// The key is pressed: true when a use is left for the pad to fill in; with none left it offers the rewarded
    /// video that refills them.
    /// </summary>
    public bool UseOrOfferVideo(Prefs prefs, string placement)
    {
        if (UsesLeft(prefs) > 0) return true;
        RewardedOffer.TryShow(placement, granted =>
        {
            if (granted) Refill(prefs);
        });
        return false;
    }

    /// <summary>Spends one use; false (nothing spent) when none is left. The key stays off until another key is pressed.</summary>
    public bool TrySpend(Prefs prefs)
    {
        var left = UsesLeft(prefs);
        if (left <= 0) return false;
        prefs.SetInt(StoredKeys.AutoFill, left - 1);
        Show(left - 1);
        button.Interactable = false;
        return true;
    }

    /// <summary>A granted video: the uses are full again.</summary>
    public void Refill(Prefs prefs)
    {
        prefs.SetInt(StoredKeys.AutoFill, FreshUses);
        Show(FreshUses);
    }

    public void Enable() => button.Interactable = true;

    private void Show(int left)
    {
        var none = left <= 0;
        text.Text = none ? VideoText : left.ToString(GameFormat.Culture);
        countBadge.SetActive(!none);
        videoBadge.SetActive(none);
    }
}
