using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.Tests;

public sealed class TrackedComponentsTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private HashSet<string> Meshes() => f.Scene.Tracked<MeshRenderer>().Select(r => r.GameObject.Name).ToHashSet();

    [Fact]
    public void The_list_holds_exactly_the_attached_meshes_through_hiding_destroying_and_removing()
    {
        f.CreateScene(s =>
        {
            foreach (var name in new[] { "a", "b", "c", "d" }) s.CreateObject(name).AddComponent<MeshRenderer>();
            s.CreateObject("text").AddComponent<WorldText>();
        });
        Assert.Equal(new HashSet<string> { "a", "b", "c", "d" }, Meshes());
        Assert.Equal("text", Assert.Single(f.Scene.Tracked<WorldText>()).GameObject.Name);

        // Hidden ones stay listed (the renderer skips them); destroyed and removed ones leave, the rest keep theirs.
        f.Scene.Find("b")!.SetActive(false);
        f.Scene.Destroy(f.Scene.Find("a"));
        var c = f.Scene.Find("c")!;
        c.RemoveComponent(c.GetComponent<MeshRenderer>()!);
        f.Frame();
        Assert.Equal(new HashSet<string> { "b", "d" }, Meshes());

        // A mesh put back on the same object, and one on a child of a destroyed parent, are handled alike.
        c.AddComponent<MeshRenderer>();
        var parent = f.Scene.CreateObject("parent");
        f.Scene.CreateObject("child", parent.Transform).AddComponent<MeshRenderer>();
        Assert.Equal(new HashSet<string> { "b", "c", "d", "child" }, Meshes());
        f.Scene.Destroy(parent);
        f.Frame();
        Assert.Equal(new HashSet<string> { "b", "c", "d" }, Meshes());
        Assert.Empty(f.Scene.Tracked<Outline>());
    }
}
