namespace Plinthwick.Engine.Animation;

/// <summary>Writes a clip's pose at a time (seconds from the clip's start, within its length).</summary>
public interface IClipSampler
{
    void Sample(Pose pose, float time);
}

/// <summary>A named moment of a clip that the animator reports to its listeners.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A procedural motion: a length, whether it repeats, a pose function and timed events.</summary>
public sealed class AnimationClip
{
    private readonly IClipSampler? sampler;
    private readonly Action<Pose, float>? sample;
    private readonly List<ClipEvent> events = new();

    public AnimationClip(string name, float length, bool loop, IClipSampler sampler)
        : this(name, length, loop) => this.sampler = sampler;

    public AnimationClip(string name, float length, bool loop, Action<Pose, float> sample)
        : this(name, length, loop) => this.sample = sample;

    private AnimationClip(string name, float length, bool loop)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adds an event at a time in seconds (kept within the clip); returns the clip for chaining.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        var e = new ClipEvent(Math.Clamp(time, 0f, Length), name);
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    public void Sample(Pose pose, float time)
    {
        if (sampler is not null) sampler.Sample(pose, time);
        else sample!(pose, time);
    }
}
