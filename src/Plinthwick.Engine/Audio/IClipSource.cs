namespace Plinthwick.Engine.Audio;

/// <summary>The samples behind clip names: mono, -1..1, at <see cref="ClipBuilder.SampleRate"/>.</summary>
public interface IClipSource
{
    /// <summary>A fresh sample buffer for the clip, or null when no clip has that name.</summary>
    float[]? Make(string clip);
}
