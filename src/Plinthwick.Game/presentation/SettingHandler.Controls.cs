using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The controls page: a click on an action's key waits for the next key pressed, which the action gets unless it is
/// in use already; the message line says which. Texts that name keys follow the bindings.
/// </summary>
public sealed partial class SettingHandler
{
    public readonly List<Button> bindButtons = new();
    public Label bindingMessage = null!;
    private ControlAction? listeningFor;
    private int textsVersion = -1;
    private Label? freeCursorText, walkHintText;
    private readonly Label?[] walkKeyCaps = new Label?[4];

    public bool ListeningForKey => listeningFor is not null;

    /// <summary>Clicking the key of the action already waiting gives up the wait.</summary>
    public void StartRebind(ControlAction action)
    {
        var again = listeningFor == action;
        StopListening();
        if (again)
        {
            bindingMessage.Text = SettingsPanelBuilder.ClickToChange;
            return;
        }
        listeningFor = action;
        Scene.Input.ListeningForKey = true;
        bindButtons[Array.IndexOf(ControlActions.All, action)].Text = "Press a key";
        bindingMessage.Text = $"Press the new key for \"{action.Text}\".";
    }

    public void ResetBindings()
    {
        StopListening();
        KeyBindingStore.ResetAll(Scene.Prefs, Scene.Input.Bindings, Scene.Log);
        bindingMessage.Text = "Every key is back to its default.";
        ShowBindings();
    }

    protected override void Update()
    {
        if (listeningFor is { } action && Scene.Input.CapturedKey is var key and not Key.None)
        {
            StopListening();
            var (_, message) = KeyBindingStore.TryBind(Scene.Prefs, Scene.Input.Bindings, Scene.Canvas, action, key);
            bindingMessage.Text = message;
            ShowBindings();
        }
        if (textsVersion != Scene.Input.Bindings.Version) ShowBoundKeyTexts();
        KeepButtonClearOfTutorial();
    }

    private Widget? hudButton, tutorialBox;

    /// <summary>The tutorial's instruction box sits where the HUD's settings button does: the button steps below it meanwhile.</summary>
    private void KeepButtonClearOfTutorial()
    {
        if (hudButton is null || tutorialBox is null) return;
        var y = tutorialBox.ActiveInHierarchy && tutorialBox.Position.Y <= HudBuilder.SettingsButtonY
            ? tutorialBox.Position.Y + tutorialBox.Size.Y + 10f
            : HudBuilder.SettingsButtonY;
        if (hudButton.Position.Y != y) hudButton.Position = hudButton.Position with { Y = y };
    }

    private void StopListening()
    {
        if (listeningFor is null) return;
        listeningFor = null;
        Scene.Input.ListeningForKey = false;
        ShowBindings();
    }

    private void ShowBindings()
    {
        var bindings = Scene.Input.Bindings;
        for (var i = 0; i < bindButtons.Count; i++)
            bindButtons[i].Text = KeyNames.Of(bindings.PhysicalFor(ControlActions.All[i].Key));
    }

    private void LoadBindings()
    {
        KeyBindingStore.Load(Scene.Prefs, Scene.Input.Bindings, Scene.Log);
        freeCursorText = Scene.Canvas.Find<Label>(PlayerKeys.FreeCursorHintName + "Txt");
        walkHintText = Scene.Canvas.Find<Label>("joystickHintText");
        hudButton = Scene.Canvas.Find(HudBuilder.SettingsButtonName);
        tutorialBox = Scene.Canvas.Find("instuctionPanel");
        for (var i = 0; i < WalkKeys.Length; i++) walkKeyCaps[i] = Scene.Canvas.Find<Label>("key" + WalkKeys[i] + "Txt");
    }

    private static readonly Key[] WalkKeys = [Key.W, Key.A, Key.S, Key.D];

    /// <summary>Hints written into texts rather than on buttons; rebuilt only when a binding changes.</summary>
    private void ShowBoundKeyTexts()
    {
        var bindings = Scene.Input.Bindings;
        textsVersion = bindings.Version;
        string Name(Key k) => KeyNames.Of(bindings.PhysicalFor(k));
        if (freeCursorText is not null) freeCursorText.Text = "Hold [" + Name(PlayerKeys.FreeCursor) + "] to click the buttons";
        fullscreenToggle.Text = "Fullscreen [" + Name(Key.F11) + "]";
        if (walkHintText is not null)
            walkHintText.Text = $"Move with {Name(Key.W)} {Name(Key.A)} {Name(Key.S)} {Name(Key.D)} (or the arrow keys)";
        for (var i = 0; i < WalkKeys.Length; i++)
            if (walkKeyCaps[i] is { } cap) cap.Text = Name(WalkKeys[i]);
    }
}
