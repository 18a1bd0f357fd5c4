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

    public DirtMeter Meter => Hub.dirtMeterRef!;

    /// <summary>Leaves exactly this share of the measured floor dirty, the first texels of every plane.</summary>
    public void SetDirt(float fraction)
    {
        foreach (var plane in Meter.counters)
        {
            var mask = plane.Mask;
            mask.Fill(Engine.Rendering.Color.Clear);
            var dirty = (int)MathF.Round(fraction * mask.TexelCount);
            for (var i = 0; i < dirty; i++) mask.SetTexel(i % mask.Width, i / mask.Width, new Engine.Rendering.Color(0.3f, 0.2f, 0.1f, 1f));
        }
    }

    /// <summary>Closing time, OK on the panel, standing inside: the vacuum button is up.</summary>
    public void CloseAndTakeTheVacuum()
    {
        StandInside();
        Game.Run(0.3f);
        EndTheDay();
        WaitForPanel();
        Assert.True(Game.Driver.Press("btnDayEndPanel"));
        Game.Frame();
        Assert.True(Game.Driver.Press(VacuumWidgets.ButtonName), "no vacuum button");
        Game.Frame();
    }

    public void Dispose() => Game.Dispose();
}
