using Plinthwick.Game.Testing;

namespace Plinthwick.Game.Scripting;

// Waiting for the game rather than for a number of seconds, and jumping the day clock, so a script can play a
// whole day the same way headless and in a window whose frames come at their own pace.
public sealed partial class ScriptRunner
{
    private ScriptCommand? until;
    private float untilLeft;
    private ScriptCommand? watch;
    private ScriptCommand? watchAction;
    private float watchDelay = -1f;

    /// <summary>"until SECONDS TARGET = VALUE": the script goes on once it holds, and fails when it has not within the time.</summary>
    private void StartUntil(ScriptCommand c)
    {
        untilLeft = c.Float(0);
        if (c.Text.IndexOf('=', StringComparison.Ordinal) < 0) throw new ScriptException(c.Line, $"until needs SECONDS TARGET = VALUE: {c.Text}");
        until = c;
    }

    /// <summary>True while the script must keep waiting for its condition.</summary>
    private bool Waiting(GameSession session, float dt)
    {
        if (until is not { } c) return false;
        var body = c.Text[(c.Text.IndexOf(c.Args[0], c.Verb.Length, StringComparison.Ordinal) + c.Args[0].Length)..];
        var eq = body.IndexOf('=');
        var target = body[..eq].Trim();
        var wanted = body[(eq + 1)..].Trim();
        if (Holds(session, c, target, wanted))
        {
            until = null;
            return false;
        }
        untilLeft -= dt;
        if (untilLeft > 0f) return true;
        until = null;
        throw new ExpectationFailed($"script line {c.Line}: {target} never became {wanted}");
    }

    /// <summary>
    /// "when DELAY TARGET = VALUE then COMMAND": once it holds, the command runs DELAY seconds later, whatever the
    /// script is doing meanwhile (a screenshot of a banner that comes by during a walk).
    /// </summary>
    private void StartWatch(ScriptCommand c)
    {
        var at = c.Text.IndexOf(" then ", StringComparison.Ordinal);
        if (at < 0 || c.Text.IndexOf('=', StringComparison.Ordinal) > at || c.Text.IndexOf('=', StringComparison.Ordinal) < 0)
            throw new ScriptException(c.Line, $"when needs DELAY TARGET = VALUE then COMMAND: {c.Text}");
        _ = c.Float(0);
        var action = ScriptParser.Parse(c.Text[(at + 6)..]);
        if (action.Count != 1 || action[0].Verb is "when" or "until" or "wait" or "hold")
            throw new ScriptException(c.Line, $"when runs one command that takes no time: {c.Text}");
        watch = c;
        watchAction = action[0] with { Line = c.Line };
        watchDelay = -1f;
    }

    private void Watch(GameSession session, float dt, IScreenshotTaker? screenshots)
    {
        if (watch is not { } c || watchAction is not { } action) return;
        if (watchDelay < 0f)
        {
            var at = c.Text.IndexOf(" then ", StringComparison.Ordinal);
            var body = c.Text[(c.Text.IndexOf(c.Args[0], c.Verb.Length, StringComparison.Ordinal) + c.Args[0].Length)..at];
            var eq = body.IndexOf('=');
            if (!Holds(session, c, body[..eq].Trim(), body[(eq + 1)..].Trim())) return;
            watchDelay = c.Float(0);
        }
        watchDelay -= dt;
        if (watchDelay > 0f) return;
        watch = null;
        watchAction = null;
        Execute(session, action, screenshots);
    }

    // Something that is not there yet (a customer's item on the counter) is simply not true yet.
    private static bool Holds(GameSession session, ScriptCommand c, string target, string wanted)
    {
        try
        {
            return Matches(Read(session, new GameDriver(session), c, target), wanted);
        }
        catch (ScriptException)
        {
            return false;
        }
    }

    /// <summary>"clock SECONDS": the seconds left of today's trading time.</summary>
    private static void SetClock(ScriptCommand c)
    {
        var clock = UICanvas.Instance?.gameTimerRef ?? throw new ScriptException(c.Line, "there is no day clock");
        var seconds = c.Float(0);
        if (seconds is < 0f or > GameTimer.DayLength) throw new ScriptException(c.Line, $"the clock runs from 0 to {GameTimer.DayLength:0} seconds");
        clock.timestart = MathF.Max(seconds, 0.001f);
    }
}
