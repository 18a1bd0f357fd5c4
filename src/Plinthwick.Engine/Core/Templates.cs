using System.Numerics;

namespace Plinthwick.Engine;

/// <summary>Object templates by name. Box and rack names are derived from template names, so names are the keys.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<Scene, GameObject>> factories = new(StringComparer.Ordinal);

    public void Register(string name, Func<Scene, GameObject> build) => factories[name] = build;

    public bool Has(string name) => factories.ContainsKey(name);

    public IEnumerable<string> Names => factories.Keys;

    internal GameObject Build(Scene scene, string name)
    {
        if (!factories.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No template named '{name}'.");
        var obj = build(scene);
        obj.TemplateName = name;
        obj.Name = name;
        return obj;
    }
}

public static class TemplateExtensions
{
    /// <summary>Builds a template at a pose, optionally under a parent (world pose kept).</summary>
    public static GameObject Instantiate(this Scene scene, string template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = scene.App.Templates.Build(scene, template);
        obj.Transform.SetPositionAndRotation(position, rotation);
        if (parent is not null) obj.Transform.SetParent(parent, true);
        return obj;
    }
}
