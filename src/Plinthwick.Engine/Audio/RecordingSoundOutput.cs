namespace Plinthwick.Engine.Audio;

/// <summary>
/// Keeps what was played, for tests. A voice counts as playing from Play until Stop, or until a test calls
/// <see cref="Finish"/> for a clip that would have ended by itself.
/// </summary>
public sealed class RecordingSoundOutput : ISoundOutput
{
    public sealed class Voice
    {
        public string Clip { get; internal set; } = "";
        public float Volume { get; internal set; }
        public float Pitch { get; internal set; }
        public bool Loop { get; internal set; }
        public bool Playing { get; internal set; }
    }

    /// <summary>Every voice started, in order: the names of the sounds played.</summary>
    public List<string> Played { get; } = new();

    /// <summary>Every clip started, in order.</summary>
    public List<string> Clips { get; } = new();

    public Dictionary<string, Voice> Voices { get; } = new(StringComparer.Ordinal);

    public void Play(string voice, string clip, float volume, float pitch, bool loop)
    {
        if (!Voices.TryGetValue(voice, out var v)) Voices[voice] = v = new Voice();
        v.Clip = clip;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        v.Playing = true;
        Played.Add(voice);
        Clips.Add(clip);
    }

    public void Stop(string voice)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Playing = false;
    }

    public bool IsPlaying(string voice) => Voices.TryGetValue(voice, out var v) && v.Playing;

    public void SetLooping(string voice, bool loop)
    {
        if (Voices.TryGetValue(voice, out var v) && v.Playing) v.Loop = loop;
    }

    public void SetVolume(string voice, float volume)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <summary>The clip on the voice reached its end: a one-shot stops, a loop goes on.</summary>
    public void Finish(string voice)
    {
        if (Voices.TryGetValue(voice, out var v) && !v.Loop) v.Playing = false;
    }

    public Voice? VoiceOf(string voice) => Voices.GetValueOrDefault(voice);
}
