namespace Plinthwick.Engine;

/// <summary>
/// A scene loaded ahead of time: built while the current scene goes on running, then held back until it is let
/// in. Progress stops at 0.9 while it waits, and reaches 1 when it has become the current scene.
/// </summary>
public sealed class SceneLoad
{
    public const float HeldProgress = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    public float Progress { get; internal set; }

    /// <summary>True once the scene is the current one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Set to let the held scene in; the swap happens at the end of the frame.</summary>
    public bool AllowSceneActivation { get; set; }

    internal Scene? Held { get; set; }
}
