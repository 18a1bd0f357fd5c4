using Plinthwick.Engine;
using Plinthwick.Engine.Audio;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>An app whose scene holds just the sound player, playing into a recording output.</summary>
internal sealed class AudioRig : IDisposable
{
    private readonly string dir;

    public AudioRig(Func<Sound[]>? sounds = null, string? dataDir = null, Action<App>? beforeLoad = null)
    {
        dir = dataDir ?? Path.Combine(Path.GetTempPath(), "pw-audio-" + Guid.NewGuid().ToString("N"));
        App = new App(dir, 7) { Sound = Output };
        App.RegisterScene("game", s =>
        {
            var m = new AudioManager();
            if (sounds is not null) m.sounds = sounds();
            s.CreateObject("AudioManager").AddComponent(m);
        });
        beforeLoad?.Invoke(App);
        Reload();
    }

    public App App { get; }
    public RecordingSoundOutput Output { get; } = new();

    /// <summary>The sound player alive now (the first one, however often the scene was loaded).</summary>
    public AudioManager Manager => App.Scene!.FindComponent<AudioManager>()!;

    public void Reload()
    {
        App.LoadScene("game");
        App.Tick(1f / 60f);
    }

    /// <summary>The voice of the named sound as the output last saw it.</summary>
    public RecordingSoundOutput.Voice? VoiceOf(string sound) => Output.VoiceOf(sound);

    public void Dispose()
    {
        App.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>Ends the run and keeps what it stored, for a second run over the same directory.</summary>
    public void Quit() => App.Dispose();
}
