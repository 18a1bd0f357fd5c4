using Plinthwick.Engine;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

/// <summary>The wall probe in front of a rack's shelves: tells the rack while its shelves face a "Wall" volume.</summary>
public sealed class WallCheckCollider : Behaviour
{
    public RackMain rackMainRef = null!;

    private readonly HashSet<Collider> walls = new();

    protected override void OnDisable()
    {
        walls.Clear();
        rackMainRef.rackDirectionToWall = false;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (walls.Remove(other)) rackMainRef.rackDirectionToWall = walls.Count > 0;
    }

    private void Touch(Collider other)
    {
        if (other.Tag != "Wall") return;
        walls.Add(other);
        rackMainRef.rackDirectionToWall = true;
    }
}
