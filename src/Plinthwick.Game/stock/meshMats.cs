using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>One material group of a rack: the renderers that share a normal material, swapped while the rack is carried.</summary>
public sealed class meshMats
{
    public List<Material> mats = new();
    public List<MeshRenderer> meshes = new();
}
