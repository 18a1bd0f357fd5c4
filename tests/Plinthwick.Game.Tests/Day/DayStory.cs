using System.Numerics;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game.Tests.Day;

/// <summary>A day in the store over the game host, the main tutorial finished: run the clock out, read the panel, press OK.</summary>
public sealed class DayStory : IDisposable
{
    public DayStory(Action<Prefs>? stored = null) =>
        Game = new GameHost(p =>
        {
            p.SetInt(StoredKeys.Tutorial, 1);
            stored?.Invoke(p);
        });

    public GameHost Game { get; }

    public UICanvas Hub => Game.Hub;

    public GameTimer Clock => Hub.gameTimerRef!;

    public string Text(string name) => Game.Scene.Canvas.TextOf(name) ?? "";

    public bool Shown(string name) => Game.Driver.Shown(name) == true;

    public string Instruction => Hub.instructionText.Text;

    /// <summary>The last seconds of the day go by: the store closes and the panel is on its way.</summary>
    public void EndTheDay()
    {
        Clock.timestart = 0.05f;
        Game.Run(0.1f);
        Assert.True(Clock.timeUp, "the day did not end");
    }

    /// <summary>The panel's entrance has played and its buttons work.</summary>
    public void WaitForPanel() => Game.Run(GameTimer.PanelEntranceDelay + 0.5f);

    public void StandInside() => Game.Driver.Goto(new Vector3(12f, 0f, -2f));

    public void Dispose() => Game.Dispose();
}
