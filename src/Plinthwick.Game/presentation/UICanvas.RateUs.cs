using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The rate-us prompt: every fifth time the laptop is put away in a day, the player is asked for a rating.
public sealed partial class UICanvas
{
    public const int RateUsEvery = 5;

    public int countStorePanel;
    public Panel? rateUsPanel;
    public Widget? rateUsPrePanel;

    public void onStorePanelCount() => countStorePanel++;

    public void onRateUsPanel()
    {
        if (countStorePanel != RateUsEvery) return;
        if (rateUsPanel is null) RateUsPanel.Build(Scene.Canvas, this);
        rateUsPanel!.SetActive(true);
        rateUsPrePanel?.SetActive(true);
        oNoFFPlayersLogic(true);
        PlayerInputPolicy.Instance?.HoldCursorFree(rateUsPanel, true);
        StartRoutine(HidePrePanel());
        countStorePanel = 0;
    }

    private IEnumerator HidePrePanel()
    {
        yield return new WaitRealSeconds(3f);
        rateUsPrePanel?.SetActive(false);
    }

    /// <summary>The Rate button: the store page opens in the browser (http and https only) and the prompt goes.</summary>
    public void rateUsLink(string url)
    {
        NativeURLLauncher.Open(url, Scene.Log);
        CloseRateUs();
    }

    public void CloseRateUs()
    {
        if (rateUsPanel is not { Active: true } panel) return;
        panel.SetActive(false);
        oNoFFPlayersLogic(false);
        PlayerInputPolicy.Instance?.HoldCursorFree(panel, false);
        btnClickCloseSound();
    }
}
