using System.Numerics;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The paint tour's hand: it sweeps over the eight buttons, then points at the two of the matching pair in turn, and
// only the button it points at takes a tap.
public sealed partial class ColorMixer
{
    // Start and length of each move of the sweep, button by button.
    private static readonly (float At, float Seconds)[] Sweep =
    [
        (0f, 0.2f), (0.2f, 0.25f), (0.45f, 0.3f), (0.75f, 0.35f), (1.1f, 0.4f), (1.55f, 0.45f), (2.05f, 0.5f), (2.6f, 0.55f),
    ];

    private readonly List<Tween> handTweens = new();

    public void startHandAnim()
    {
        if (handAnim is not { } hand) return;
        if (hintBtn is not null) hintBtn.Interactable = false;
        StopHand();
        hand.SetActive(true);
        if (hand.Children.Count > 0)
        {
            var pointer = hand.Children[0];
            pointer.Scale = 0f;
            handTweens.Add(Scene.Tweens.To(GameObject, () => pointer.Scale, s => pointer.Scale = s, 1f, 0.4f).SetDelay(0.3f).SetEase(Ease.InOutBounce));
        }
        var last = Math.Min(Sweep.Length, colorButtons.Count) - 1;
        for (var i = 0; i <= last; i++)
        {
            var move = MoveHand(colorButtons[i], Sweep[i].Seconds).SetDelay(Sweep[i].At);
            if (i == last) move.OnComplete(pointMatchedColors);
            handTweens.Add(move);
        }
    }

    public void pointMatchedColors()
    {
        var pair = ColorMath.LastMatchingPair(PairColors(), requireColorCode);
        if (pair >= 0)
        {
            tutColor1 = colorButtons[ColorMath.MixingTable[pair].A];
            tutColor2 = colorButtons[ColorMath.MixingTable[pair].B];
        }
        else Scene.Log.Warning("paint tour: no pair of buttons mixes the wanted colour; the hand has nothing to point at.");
        disableAllColorButtons(false);
        onHandOneColor();
    }

    public void onHandOneColor()
    {
        if (hintBtn is not null) hintBtn.Interactable = false;
        if (seeResultBtn is not null) seeResultBtn.Interactable = false;
        SetEnabled(tutColor1, true);
        PointAt(tutColor1);
    }

    public void onHandSecondColor()
    {
        SetEnabled(tutColor1, false);
        SetEnabled(tutColor2, true);
        PointAt(tutColor2);
    }

    private void PointAt(Button? button)
    {
        if (button is null || handAnim is not { } hand) return;
        StopHand();
        handTweens.Add(MoveHand(button, 0.2f));
        handTweens.Add(Scene.Tweens.To(GameObject, () => hand.Scale, s => hand.Scale = s, 1.1f, 1.1f).SetRelative().SetDelay(0.1f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InBounce));
    }

    private void HideHand()
    {
        StopHand();
        handAnim?.SetActive(false);
    }

    private Tween MoveHand(Widget button, float seconds)
    {
        var hand = handAnim!;
        return Scene.Tweens.To(GameObject, () => hand.Position, p => hand.Position = p, HandSpotOn(button), seconds);
    }

    // The hand's place on a button, over the colour's lower corner so the name stays readable; both are laid out in
    // the panel's frame from its top-left corner.
    private static Vector2 HandSpotOn(Widget button) => button.Position + new Vector2(button.Size.X * 0.72f, 24f);

    private void StopHand()
    {
        foreach (var t in handTweens) t.Kill();
        handTweens.Clear();
        if (handAnim is { } hand) hand.Scale = 1f;
    }
}
