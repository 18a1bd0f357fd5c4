using Plinthwick.Engine;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

/// <summary>
/// The placement probe of a rack, shown while the rack is carried. Every trigger it overlaps, apart from the play
/// area ("BoxDestroy"), the rack's own volumes and other racks' wall probes, keeps the rack red and its place button hidden.
/// Overlaps are counted, so leaving one volume while still inside another keeps it red.
/// </summary>
public sealed class placementCollider : Behaviour
{
    public RackMain rackMainRef = null!;

    private readonly HashSet<Collider> blockers = new();

    public int BlockerCount => blockers.Count;

    /// <summary>What the probe overlaps, for the log and tests.</summary>
    public IEnumerable<string> BlockerNames
    {
        get
        {
            foreach (var c in blockers) yield return c.GameObject.Name;
        }
    }

    protected override void OnEnable() => blockers.Clear();

    protected override void OnDisable() => blockers.Clear();

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!blockers.Remove(other)) return;
        if (blockers.Count == 0) rackMainRef.ProbeChanged();
    }

    private void Touch(Collider other)
    {
        if (!Blocks(other)) return;
        var first = blockers.Add(other) && blockers.Count == 1;
        if (first) rackMainRef.ProbeChanged();
    }

    private bool Blocks(Collider other) =>
        other.IsTrigger
        && other.Tag != "BoxDestroy"
        && !other.Transform.IsChildOf(rackMainRef.Transform)
        && other.GameObject.GetComponent<WallCheckCollider>() is null;
}
