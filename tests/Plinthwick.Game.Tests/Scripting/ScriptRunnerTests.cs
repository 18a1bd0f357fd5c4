/*
 * Runs short play-test scripts against a real GameSession and checks exit codes, printed output
 * and effects on the game. Most tests go through Run, which parses the text, applies the settings
 * that must precede the start, starts the session and then alternates runner.Update with
 * session.Tick. Tests that need the player or the frame count drive that loop themselves. Both
 * writers and the data directory belong to one test case, as xUnit makes a new instance for each.
 */
using System.Numerics;
using Plinthwick.Game.Scripting;

namespace Plinthwick.Game.Tests.Scripting;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-script-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private int Run(string script, int maxFrames = 2000)
    {
        var runner = ScriptRunner.FromText(script);
        runner.Output = output;
        runner.Errors = errors;
        using var session = new GameSession(new GameOptions { DataDirectory = dir });
        runner.ApplyBeforeStart(session);
        session.Start();
        // Update comes first and its false result ends the loop, so no frame is ticked after the
        // script is done. The default 2000 frames allow about 33 s of game time; a script still
        // running then fails the assert below.
        for (var i = 0; i < maxFrames && runner.Update(session, 1f / 60f); i++) session.Tick(1f / 60f);
        Assert.True(runner.IsFinished, "script did not finish");
        return runner.ExitCode;
    }

    [Fact]
    public void Unknown_commands_are_refused_with_their_line()
    {
        var e = Assert.Throws<ScriptException>(() => ScriptRunner.FromText("wait 1\n\n  dance now # fun"));
        Assert.Equal(3, e.ScriptLine);
        Assert.Contains("dance", e.Message);
    }

    [Fact]
    public void A_fixture_setting_before_the_first_wait_is_there_when_the_scene_starts()
    {
        // The expect also stands before the first wait, so a setting applied too late would end
        // the run with code 1 instead of 0.
        var code = Run("pref Cash 500\nexpect pref Cash = 500\nwait 0.5\nprint pref Cash");
        Assert.Equal(0, code);
        Assert.Contains("500", output.ToString());
    }

    [Theory]
    [InlineData("expect pref Cash = 7", 1)]
    [InlineData("print nonsense here", 2)]
    [InlineData("key notakey press", 2)]
    [InlineData("pref DayN banana int", 2)]
    public void Failures_stop_the_script_with_their_exit_code(string line, int expected)
    {
        // Code 1 is an expectation that did not hold, 2 a command that could not be carried out.
        // All these lines must get through FromText, which would otherwise throw before Run has a
        // code to return.
        Assert.Equal(expected, Run("wait 0.1\n" + line + "\npref Reached 1"));
        Assert.NotEmpty(errors.ToString());
    }

    [Fact]
    public void A_script_can_ask_for_a_rewarded_video_and_hears_the_answer()
    {
        // The first video gets 5.5 s to play out and answers True; the second is broken off by
        // Escape after 1 s and answers False. The waits add up to 10.5 s, or 630 frames, within
        // the 1000 allowed.
        var code = Run("wait 3.5\nvideo high_price\nwait 5.5\nvideo free_boxes\nwait 1\nkey Escape\nwait 0.5", maxFrames: 1000);
        Assert.Equal(0, code);
        Assert.Equal("video True\nvideo False\n", output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Holding_a_walking_key_walks_the_player()
    {
        var runner = ScriptRunner.FromText("pref tutorial 1\nwait 0.5\nhold w 1\nwait 0.2");
        using var session = new GameSession(new GameOptions { DataDirectory = dir });
        runner.ApplyBeforeStart(session);
        session.Start();
        var player = session.Scene.FindComponent<RigidbodyFirstPersonController>()!.Transform;
        session.Tick(1f / 60f);
        // Taken after one tick, so movement in the very first frame is not counted as walking.
        var start = player.Position;
        while (runner.Update(session, 1f / 60f)) session.Tick(1f / 60f);
        Assert.True(Vector3.Distance(start, player.Position) > 1.5f, $"moved {Vector3.Distance(start, player.Position)} m");
        // The axis must be back at zero, which shows that hold lets go of the key when its second
        // is over.
        Assert.Equal(0f, session.App.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Wait_counts_the_frames_it_is_given()
    {
        var runner = ScriptRunner.FromText("wait 1\npref Done 1 int");
        using var session = new GameSession(new GameOptions { DataDirectory = dir });
        session.Start();
        var frames = 0;
        while (runner.Update(session, 0.1f)) { session.Tick(0.1f); frames++; }
        // Ten steps of 0.1 make 1 s; the eleventh is allowed because 0.1f is not exact and the sum
        // may need one more frame.
        Assert.InRange(frames, 10, 11);
        Assert.Equal(1, session.App.Prefs.GetInt("Done"));
    }

    /// <summary>
    /// "100" and "100.0" differ as text but match as numbers, and 0.7500001 shows that a tiny
    /// difference is tolerated. Text that is not a number still has to match as text.
    /// </summary>
    [Theory]
    [InlineData("100", "100.0", true)]
    [InlineData("$100.00", "$100.00", true)]
    [InlineData("0.75", "0.7500001", true)]
    [InlineData("Shop CLOSED!", "SHOP OPEN", false)]
    public void Values_compare_as_numbers_when_both_are_numbers(string actual, string wanted, bool match) =>
        Assert.Equal(match, ScriptRunner.Matches(actual, wanted));
}
