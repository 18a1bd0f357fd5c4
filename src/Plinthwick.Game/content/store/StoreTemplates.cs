using Plinthwick.Engine;

namespace Plinthwick.Game.Content;

/// <summary>Registers the store's own templates: the eight racks and the empty box.</summary>
public static class StoreTemplates
{
    public static void Register(Templates templates)
    {
        foreach (var kind in RackKinds.All)
        {
            var k = kind;
            templates.Register(k.TemplateName, scene => RackVisualBuilder.Build(scene, k, RackVariant.S));
            templates.Register(k.TemplateNameW, scene => RackVisualBuilder.Build(scene, k, RackVariant.W));
        }
        templates.Register(BoxVisualBuilder.EmptyBoxTemplate,
            scene => BoxVisualBuilder.Build(scene, BoxVisualBuilder.EmptyBoxTemplate, BoxVisualBuilder.DefaultSize, open: true));
    }

    /// <summary>Registers them unless already there (a test may build the store on a bare app).</summary>
    public static void EnsureRegistered(Templates templates)
    {
        if (!templates.Has(BoxVisualBuilder.EmptyBoxTemplate)) Register(templates);
    }
}
