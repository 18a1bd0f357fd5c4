using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>One named sound of the game: its clip, its volume group and how it plays.</summary>
public sealed class Sound
{
    /// <summary>The name every caller plays it by.</summary>
    public string name = "";

    /// <summary>"BackgroundMusic" puts the sound under the music volume; anything else under the effects volume.</summary>
    public string prefrencesName = "SoundFX";

    /// <summary>The clip's name; empty means the clip is named like the sound.</summary>
    public string audioClip = "";

    public bool loop;
    public bool playOnAwake;
    public bool playRandom;
    public List<string> audioClipsForRandomPlay = new();
    public float volume = 1f;
    public float pitch = 1f;

    /// <summary>The player made for this sound when the sound player is created.</summary>
    public SoundPlayer? source;
}

/// <summary>
/// The player of one sound: the clip it plays now and how. It owns one voice of the sound output, so playing
/// it again starts it over rather than layering a second copy.
/// </summary>
public sealed class SoundPlayer
{
    private readonly ISoundOutput output;
    private readonly string voice;
    private float volume;
    private bool loop;

    public SoundPlayer(ISoundOutput output, string voice)
    {
        this.output = output;
        this.voice = voice;
    }

    public string clip = "";
    public float pitch = 1f;

    public bool isPlaying => output.IsPlaying(voice);

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            output.SetVolume(voice, value);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            output.SetLooping(voice, value);
        }
    }

    public void Play()
    {
        if (clip.Length > 0) output.Play(voice, clip, volume, pitch, loop);
    }

    public void Stop() => output.Stop(voice);
}
