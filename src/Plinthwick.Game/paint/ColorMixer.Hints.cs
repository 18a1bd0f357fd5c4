using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

// The hint button: while hints are in stock it picks a matching pair; with none left it offers a rewarded video that
// adds five.
public sealed partial class ColorMixer
{
    private Action? clickHintAction, watchAdAction;

    /// <summary>The stored stock; a damaged (negative) count is read as none.</summary>
    public int HintsInStock()
    {
        var stored = Scene.Prefs.GetInt(StoredKeys.HintClickCounts, 3);
        if (stored >= 0) return stored;
        Scene.Log.Warning($"{StoredKeys.HintClickCounts} was {stored}; read as 0.");
        return 0;
    }

    public void clickHint()
    {
        // The next customer steps up while the basket still fills; a hint then would offer Start for a second run
        // on top of the first. It waits for the reset after the basket is lifted.
        if (UICanvas.Instance?.customerQueueManagerRef is { isRunning: true })
        {
            if (hintBtn is not null) hintBtn.Interactable = false;
            return;
        }
        offAllFrames();
        offAllColorButtons();
        var pictures = PairColors();
        var pair = ColorMath.FirstMatchingPair(pictures, requireColorCode);
        if (pair >= 0)
        {
            var (ia, ib) = ColorMath.MixingTable[pair];
            Button a = colorButtons[ia], b = colorButtons[ib];
            ShowPair(a, b);
            MarkOf(a)?.SetActive(true);
            MarkOf(b)?.SetActive(true);
            if (imageTemp3 is not null) imageTemp3.Color = requireColorCode;
            selectedButtons.Add(a);
            selectedButtons.Add(b);
            SetEnabled(a, false);
            SetEnabled(b, false);
        }
        hinted = true;
        if (resultColor is not null) resultColor.Color = requireColorCode;
        hintPanelOn?.SetActive(true);
        SetMatchText(Matched, Color.Green);
        OfferStart();
        PopResult();
        RefreshReadout();

        var count = HintsInStock();
        if (count >= 2)
        {
            Scene.Prefs.SetInt(StoredKeys.HintClickCounts, count - 1);
            if (hintBtn is not null) hintBtn.Interactable = false;
            ShowHintCount(count - 1);
            return;
        }
        Scene.Prefs.SetInt(StoredKeys.HintClickCounts, 0);
        ShowHintStock(0);
    }

    /// <summary>With videos switched off remotely nothing happens; a video watched to its end adds the hints.</summary>
    public void WatchAdToAddHintClicks() => RewardedOffer.TryShow(HintPlacement, granted =>
    {
        if (granted) addHints();
    });

    public void addHints()
    {
        var count = HintsInStock() + HintsPerVideo;
        Scene.Prefs.SetInt(StoredKeys.HintClickCounts, count);
        ShowHintStock(count);
        // The video is offered right after the last hint, whose match still shows: a hint now would only spend one.
        if ((hinted || isColorMatched) && hintBtn is not null) hintBtn.Interactable = false;
    }

    // The badge and the button's one handler follow the stock: the count and the hint, or the video offer.
    private void ShowHintStock(int count)
    {
        ShowHintCount(count);
        var inStock = count > 0;
        countObjOn?.SetActive(inStock);
        watchObjOn?.SetActive(!inStock);
        if (hintBtn is null) return;
        clickHintAction ??= clickHint;
        watchAdAction ??= WatchAdToAddHintClicks;
        hintBtn.OnClick.RemoveAllListeners();
        hintBtn.OnClick.AddListener(inStock ? clickHintAction : watchAdAction);
    }

    private void ShowHintCount(int count)
    {
        if (hintCountTxt is not null) hintCountTxt.Text = count.ToString(GameFormat.Culture);
    }

    // The colours the buttons mix with, by button index.
    private Color[] PairColors()
    {
        var colours = new Color[colorButtons.Count];
        for (var i = 0; i < colours.Length; i++) colours[i] = ColorOf(colorButtons[i]);
        return colours;
    }
}
