using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// What the tutorial shows and hides: its panel with heading and instruction, the two control hints, the hands that
/// pulse on buttons, the step markers over their targets in the world, and the first box.
/// </summary>
public sealed class TutorialContent
{
    public Widget tutorialPanel = null!;
    public Panel instuctionPanel = null!;
    public Label headingTxt = null!;
    public Label instructionTxt = null!;
    public Widget touchPadHint = null!, joystickHint = null!;
    public readonly Dictionary<string, Image> hands = new();
    public readonly Dictionary<string, GameObject> markers = new();
    public GameObject? offCrateApple;
    public GameObject arrowIndicator = null!;
    public GameObject dustbinTempCollider = null!;

    public const string Hand1 = "handAnim1", Hand2 = "handAnim2", Hand3 = "handAnim3", Hand4 = "handAnim4", SliderHand = "sliderHandMovement";
    public const string ThirdTask = "thirdTask", FourthTask = "fourthTask", FifthTask = "fifthTask", SixthTask = "sixthTask",
        EighthTask = "eighthTask", NinthTask = "ninthTask", TenthTask = "tenthTask", TaskThirteen = "taskthirteen",
        ArrowCounterItem = "arrowCounterItem", ArrowCardAndCash = "arrowCardAndCash";

    private bool played;
    private float playedAt;

    /// <summary>The panel's "play" trigger: it pops in again for the new step.</summary>
    public void Play() => played = true;

    /// <summary>Each frame: the panel eases back to size after a step begins, the hands pulse.</summary>
    public void Animate(float now)
    {
        if (played)
        {
            played = false;
            playedAt = now;
        }
        var since = now - playedAt;
        instuctionPanel.Scale = since < 0.3f ? 1.08f - 0.08f * (since / 0.3f) : 1f;
        var pulse = 0.85f + 0.2f * MathF.Abs(MathF.Sin(now * 3f));
        foreach (var h in hands.Values)
            if (h.Active) h.Scale = pulse;
    }

    public void Marker(string name, bool on)
    {
        if (markers.TryGetValue(name, out var m)) m.SetActive(on);
    }

    public void Hand(string name, bool on)
    {
        if (hands.TryGetValue(name, out var h)) h.SetActive(on);
    }

    public void HideMarkersAndHands()
    {
        foreach (var m in markers.Values) m.SetActive(false);
        foreach (var h in hands.Values) h.SetActive(false);
    }

    /// <summary>After the tutorial nothing of it is ever shown again, the first box included.</summary>
    public void HideAll()
    {
        HideMarkersAndHands();
        tutorialPanel.SetActive(false);
        instuctionPanel.SetActive(false);
        touchPadHint.SetActive(false);
        joystickHint.SetActive(false);
        arrowIndicator.SetActive(false);
        dustbinTempCollider.SetActive(false);
        offCrateApple?.SetActive(false);
    }
}
