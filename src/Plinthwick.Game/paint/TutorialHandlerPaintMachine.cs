using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The day-3 tour of the paint shop; the shop calls its steps at their moments.</summary>
public sealed partial class TutorialHandlerPaintMachine : Behaviour
{
    public const int TourDay = 3;

    public void TaskOne() { }

    public void TaskSecond() { }

    public void startPaintColorTuts() { }

    public void taskThird() { }

    public void StartTapped() { }

    public void taskFourth() { }

    public void taskFive() { }

    public void taskSix() { }

    public void paintShopTutorialEnded() => Scene.Prefs.SetInt(StoredKeys.PaintShopTutorial, 1);
}
