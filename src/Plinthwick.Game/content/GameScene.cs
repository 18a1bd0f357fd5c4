using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>Builds the store scene: content first, then the managers that work on it.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        ground.Transform.LocalScale = new Vector3(40f, 0.1f, 40f);
        ground.AddComponent(new MeshRenderer { Primitive = PrimitiveMesh.Cube, Material = new Material(new Color(0.55f, 0.5f, 0.45f)) });
    }
}
