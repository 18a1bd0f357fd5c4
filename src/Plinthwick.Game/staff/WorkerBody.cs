using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// A worker's body renderers with their own solid materials, so the worker can turn see-through (switched off) and
/// back to its clothes and skin (switched on) without building anything again.
/// </summary>
public sealed class WorkerBody
{
    private readonly MeshRenderer[] renderers;
    private readonly Material[] solid;

    public WorkerBody(GameObject person)
    {
        var found = new List<MeshRenderer>();
        person.GetComponentsInChildren(found, includeInactive: true);
        renderers = found.ToArray();
        solid = new Material[renderers.Length];
        for (var i = 0; i < renderers.Length; i++) solid[i] = renderers[i].Material;
    }

    public bool SeeThrough { get; private set; }

    public void Solid()
    {
        SeeThrough = false;
        for (var i = 0; i < renderers.Length; i++) renderers[i].Material = solid[i];
    }

    public void Ghost(Material seeThrough)
    {
        SeeThrough = true;
        foreach (var r in renderers) r.Material = seeThrough;
    }
}
