using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>Builds the money bag's panel, and once the main tutorial is over brings a businessman at every start.</summary>
public sealed class Visitors : Behaviour
{
    protected override void Awake()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        hub.givenCash = VisitorPanels.FreeCash(HudBuilder.Build(Scene.Canvas), hub, out var panel);
        hub.freeCashPanel = panel;
    }

    protected override void Start()
    {
        var hub = UICanvas.Instance;
        if (hub is not null && StoredKeys.TutorialFinished(Scene.Prefs)) hub.onInvestorBussinessMan(false);
    }
}
