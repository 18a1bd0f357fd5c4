using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// Picking colours: a tap selects, a second tap on the same button deselects, a third colour replaces the oldest; two
// selected colours are compared with the wanted one.
public sealed partial class ColorMixer
{
    private Tween? popTween;

    private bool InTour => Scene.Prefs.GetInt(StoredKeys.PaintShopTutorial) == 0;

    public void onClickColor(Button button)
    {
        if (isColorMatched) return;
        if (selectedButtons.Remove(button))
        {
            MarkOf(button)?.SetActive(false);
            RefreshReadout();
            return;
        }
        if (selectedButtons.Count >= 2)
        {
            MarkOf(selectedButtons[0])?.SetActive(false);
            selectedButtons.RemoveAt(0);
        }
        MarkOf(button)?.SetActive(true);
        selectedButtons.Add(button);
        if (InTour)
        {
            if (imageTemp1 is not null && PictureOf(button) is { } picture) imageTemp1.Color = picture.Color;
            onHandSecondColor();
        }
        checkColor();
        RefreshReadout();
    }

    private void checkColor()
    {
        if (selectedButtons.Count != 2) return;
        Button a = selectedButtons[0], b = selectedButtons[1];
        var mix = ColorMath.Mix(ColorOf(a), ColorOf(b));
        ShowPair(a, b);
        if (ColorMath.Matches(mix, requireColorCode))
        {
            SetMatchText(Matched, Color.Green);
            offAllColorButtons();
            isColorMatched = true;
            SetEnabled(a, false);
            SetEnabled(b, false);
            if (resultColor is not null) resultColor.Color = requireColorCode;
            if (imageTemp3 is not null) imageTemp3.Color = requireColorCode;
            OfferStart();
            if (hintBtn is not null) hintBtn.Interactable = false;
            PopResult();
            if (InTour)
            {
                HideHand();
                tutorialHandlerPaintShopRef?.taskThird();
            }
            return;
        }
        if (resultColor is not null) resultColor.Color = mix;
        if (imageTemp3 is not null) imageTemp3.Color = mix;
        SetMatchText(NotMatched, Color.Red);
        PopResult();
    }

    private void ShowPair(Button a, Button b)
    {
        if (imageTemp1 is not null && PictureOf(a) is { } pa) imageTemp1.Color = pa.Color;
        if (imageTemp2 is not null && PictureOf(b) is { } pb) imageTemp2.Color = pb.Color;
    }

    private void OfferStart()
    {
        if (Scene.Canvas.Find<Button>(StartButtonName) is not { } start) return;
        start.SetActive(true);
        start.Interactable = true;
        // Back to its ready look: the last run left it red (waiting for a match) or green (running).
        start.NormalColor = UITheme.Accent;
    }

    /// <summary>Shows the mix of the two selected colours; nothing unless exactly two are selected.</summary>
    public void seeResult()
    {
        if (selectedButtons.Count != 2) return;
        if (PictureOf(selectedButtons[0]) is { } a) setColor1(a);
        if (PictureOf(selectedButtons[1]) is { } b) setColor2(b);
        color1 = ColorOf(selectedButtons[0]);
        color2 = ColorOf(selectedButtons[1]);
        mixedIt();
    }

    public void setColor1(Image image) => color1 = image.Color;

    public void setColor2(Image image) => color2 = image.Color;

    public void mixedIt()
    {
        if (resultColor is not null) resultColor.Color = ColorMath.Mix(color1, color2);
        RefreshReadout();
    }

    // Shown at nothing, then grows in with a bounce, after every check and hint.
    private void PopResult()
    {
        if (hintPanelOn is not { } panel) return;
        popTween?.Kill();
        panel.Scale = 0f;
        panel.SetActive(true);
        popTween = Scene.Tweens.To(GameObject, () => panel.Scale, s => panel.Scale = s, 1f, 0.4f).SetDelay(0.3f).SetEase(Ease.InOutBounce);
    }

    /// <summary>Ready for the next customer: nothing selected, every button usable again, the result panel away.</summary>
    public void onAllColorButtons()
    {
        offAllFrames();
        foreach (var b in colorButtons) b.Interactable = true;
        if (resultColor is not null) resultColor.Color = Color.White;
        foreach (var b in selectedButtons) SetEnabled(b, true);
        selectedButtons.Clear();
        if (hintPanelOn is { } panel)
        {
            popTween?.Kill();
            popTween = Scene.Tweens.To(GameObject, () => panel.Scale, s => panel.Scale = s, 0f, 0.3f).SetDelay(0.1f).SetEase(Ease.InOutBounce)
                .OnComplete(() => panel.SetActive(false));
        }
        isColorMatched = false;
        hinted = false;
        SetMatchText("", Color.White);
        if (hintBtn is not null) hintBtn.Interactable = true;
        RefreshReadout();
    }

    public void offAllFrames()
    {
        foreach (var f in allFrames) f.SetActive(false);
    }

    public void offAllColorButtons()
    {
        foreach (var b in colorButtons) b.Interactable = false;
    }

    /// <summary>Switches whether the colour buttons take taps, leaving their look as it is.</summary>
    public void disableAllColorButtons(bool onOff)
    {
        for (var i = 0; i < buttonEnabled.Count; i++) buttonEnabled[i] = onOff;
    }
}
