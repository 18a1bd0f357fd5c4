using System.Collections;

namespace Plinthwick.Engine;

/// <summary>A running routine; stop it through its owner or the runner.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waiting;
    internal double resumeAt;

    internal RoutineHandle(Behaviour owner) => Owner = owner;

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }
}
