using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The mixing panel of the paint machine: two of eight colour buttons mix evenly, and the mix must be the colour the
/// front customer wants. Hints from a stored stock pick a matching pair; a rewarded video restocks them.
/// </summary>
public sealed partial class ColorMixer : Behaviour
{
    public const string Matched = "MATCHED!", NotMatched = "NOT MATCHED!";
    public const string StartButtonName = "startPaintMachineBtn";
    public const int HintsPerVideo = 5;
    public const string HintPlacement = "Get Hint Clicks";

    public Button? seeResultBtn;
    public List<Widget> allFrames = new();
    public List<Button> colorButtons = new();
    public List<Button> selectedButtons = new();
    public Color color1, color2;
    public Image? imageTemp1, imageTemp2, imageTemp3;
    public Image? resultColor;
    public Image? requireColor;
    public Color requireColorCode = Color.White;
    public Label? matchOrNotTxt;
    public List<Color> setColors = new();
    public Widget? hintPanelOn;
    public Button? hintBtn;
    public Widget? countObjOn;
    public Widget? watchObjOn;
    public Label? hintCountTxt;
    public bool isColorMatched;
    public UICanvas? uiInstanceRef;
    public Widget? handAnim;
    public Button? tutColor1, tutColor2;

    /// <summary>The panel shown in the machine view (the paint manager's and hub's colorMixerPanelUI).</summary>
    public Widget? panelRoot;

    /// <summary>Each colour button's picture: the swatch whose colour the button mixes with.</summary>
    public List<Image> buttonPictures = new();

    /// <summary>Each colour button's name for the player ("Red"), so colours can be told apart by words too.</summary>
    public List<string> buttonLabels = new();

    public TutorialHandlerPaintMachine? tutorialHandlerPaintShopRef;

    // A disabled button ignores taps but keeps its look; the engine's buttons only know "interactable", which greys them.
    private readonly List<bool> buttonEnabled = new();

    protected override void Awake() => uiInstanceRef = UICanvas.Instance;

    protected override void Start()
    {
        offAllFrames();
        handAnim?.SetActive(false);
        SetMatchText("", Color.White);
        if (hintPanelOn is not null)
        {
            hintPanelOn.Scale = 0f;
            hintPanelOn.SetActive(false);
        }
        ShowHintStock(HintsInStock());
        RefreshReadout();
    }

    /// <summary>The colour the front customer wants: the swatch, the readout and the match all follow it.</summary>
    public void setRequireColor(Color colour)
    {
        requireColorCode = colour;
        if (requireColor is not null) requireColor.Color = colour;
        RefreshReadout();
    }

    /// <summary>A colour for a newly spawned customer, drawn from the colours the mixer can make.</summary>
    public Color getRandomColor() =>
        setColors.Count == 0 ? Color.White : setColors[Scene.Random.Range(0, setColors.Count)];

    /// <summary>Adds a colour button: its picture, its selection mark (first child) and its tap.</summary>
    public void AddColorButton(Button button, Image picture, string label)
    {
        colorButtons.Add(button);
        buttonPictures.Add(picture);
        buttonLabels.Add(label);
        buttonEnabled.Add(true);
        if (button.Children.Count > 0) allFrames.Add(button.Children[0]);
        button.OnClick.AddListener(() =>
        {
            if (IsEnabled(button)) onClickColor(button);
        });
    }

    private bool IsEnabled(Button button)
    {
        var i = colorButtons.IndexOf(button);
        return i >= 0 && buttonEnabled[i];
    }

    private void SetEnabled(Button? button, bool on)
    {
        if (button is null) return;
        var i = colorButtons.IndexOf(button);
        if (i >= 0) buttonEnabled[i] = on;
    }

    /// <summary>Whether a colour button reacts to taps now (for tests and the tour's hand).</summary>
    public bool ButtonEnabled(int index) => index >= 0 && index < buttonEnabled.Count && buttonEnabled[index];

    private Image? PictureOf(Button button)
    {
        var i = colorButtons.IndexOf(button);
        return i >= 0 ? buttonPictures[i] : null;
    }

    /// <summary>The colour a button mixes with (white unless its name carries a colour word).</summary>
    public Color ColorOf(Button button) => ColorMath.ButtonColor(button.Name, PictureOf(button)?.Color ?? Color.White);

    private static Widget? MarkOf(Button button) => button.Children.Count > 0 ? button.Children[0] : null;

    private void SetMatchText(string text, Color colour)
    {
        if (matchOrNotTxt is null) return;
        matchOrNotTxt.Text = text;
        matchOrNotTxt.Color = colour;
    }
}
