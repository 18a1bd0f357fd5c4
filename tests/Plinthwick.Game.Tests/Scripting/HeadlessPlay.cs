using Plinthwick.Game.Scripting;

namespace Plinthwick.Game.Tests.Scripting;

/// <summary>A play-test script run headless over a fresh data directory, the way `--headless --script` runs it.</summary>
internal sealed class HeadlessPlay : IDisposable
{
    private readonly StringWriter errors = new();

    /// <param name="prepare">Writes files into the data directory before the game starts (fixtures).</param>
    public HeadlessPlay(string script, int seed = 1, Action<string>? prepare = null)
    {
        prepare?.Invoke(Directory);
        Runner = ScriptRunner.FromText(script);
        Runner.Output = TextWriter.Null;
        Runner.Errors = errors;
        Session = new GameSession(new GameOptions { DataDirectory = Directory, Seed = seed, BackgroundSaves = false });
        Runner.ApplyBeforeStart(Session);
        Session.Start();
    }

    public string Directory { get; } = Path.Combine(Path.GetTempPath(), "pw-play-" + Guid.NewGuid().ToString("N"));
    public ScriptRunner Runner { get; }
    public GameSession Session { get; }

    /// <summary>Plays at 1/60 s a frame until the script ends; fails with the script's own message when it did not pass.</summary>
    public void PlayToEnd(int maxFrames)
    {
        for (var i = 0; i < maxFrames && Runner.Update(Session, 1f / 60f); i++) Session.Tick(1f / 60f);
        Assert.True(Runner.IsFinished, "script did not finish");
        Assert.True(Runner.ExitCode == 0, errors.ToString());
    }

    public string ReadFile(string name) => File.ReadAllText(Path.Combine(Directory, name));

    public void Dispose()
    {
        Session.Dispose();
        if (System.IO.Directory.Exists(Directory)) System.IO.Directory.Delete(Directory, true);
    }
}
