using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The day clock. For now only the end-of-day flag the interaction reads, and the worker panels' entry point.</summary>
public sealed partial class GameTimer : Behaviour
{
    /// <summary>The day is over: price tags, the laptop, boxes and customers no longer react.</summary>
    public bool timeUp;

    protected override void Awake()
    {
        if (UICanvas.Instance is not null) UICanvas.Instance.gameTimerRef = this;
    }

    protected override void Update() => VisitorClock(Time.DeltaTime);
}
