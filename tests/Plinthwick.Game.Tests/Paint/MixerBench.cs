using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>
/// A mixing panel of its own, open over a running game, with a wanted colour set, played by clicking its buttons (the
/// game's own panel, if the scene has one, is left alone).
/// </summary>
public sealed class MixerBench : IDisposable
{
    public static readonly Color Orange = new(1f, 0.5f, 0f), LightBlue = new(0.5f, 0.5f, 1f), Grey = new(0.5f, 0.5f, 0.5f);

    public MixerBench(Action<Engine.Storage.Prefs>? stored = null, PaintColorCatalogue? colours = null)
    {
        Game = new GameHost(p =>
        {
            p.SetInt(StoredKeys.PaintShopTutorial, 1);
            stored?.Invoke(p);
        });
        Start = Game.Scene.Canvas.Find<Button>(ColorMixer.StartButtonName)
            ?? Game.Scene.Canvas.AddChild(new Button { Name = ColorMixer.StartButtonName, Active = false });
        // The game's own panel stands in the scene; a bench with other colours takes its place.
        var own = Game.Hub.colorMixerRef;
        if (colours is not null) own?.panelRoot?.RemoveFromParent();
        Mixer = colours is null && own is not null ? own : ColorMixerPanel.Build(Game.Scene, colours);
        Mixer.panelRoot!.SetActive(true);
        Game.Frame();
    }

    public GameHost Game { get; }
    public ColorMixer Mixer { get; }
    public Button Start { get; }

    public Button Hint => Mixer.hintBtn!;

    public void Want(Color c) => Mixer.setRequireColor(c);

    /// <summary>Presses colour buttons by their index (as keys 1 to 8 would), a frame apart.</summary>
    public void Tap(params int[] buttons)
    {
        foreach (var i in buttons)
        {
            Mixer.colorButtons[i].Click();
            Game.Frame();
        }
    }

    public bool PressHint()
    {
        var pressed = Hint.Click();
        Game.Frame();
        return pressed;
    }

    public List<string> Selected() => Mixer.selectedButtons.ConvertAll(b => b.Name);

    public bool Marked(int i) => Mixer.colorButtons[i].Children[0].Active;

    public int Stock => Game.Prefs.GetInt(StoredKeys.HintClickCounts);

    public void Dispose() => Game.Dispose();
}
