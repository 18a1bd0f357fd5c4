using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The present at the end of the main tutorial: a tools-rack furniture box at the drop point.
public sealed partial class UICanvas
{
    /// <summary>
    /// A closed tools-rack furniture box at the drop point, named after its template followed by "1". It is not
    /// recorded, so a restart before it is unpacked does not bring it back.
    /// </summary>
    public boxPickup? OnToolsRackBoxFree()
    {
        var layout = StoreLayout.Of(Scene);
        if (layout is null) return null;
        var template = StockTemplates.FurnitureBoxTemplateOf(RackKinds.ToolsRack.TemplateName);
        var drop = layout.DropPoint.Transform.Position;
        var at = new Vector3(drop.X, layout.Root.Transform.Position.Y + StoreFrame.FloorY + StockTemplates.FurnitureBoxSize.Y * 0.5f, drop.Z);
        var obj = Scene.Instantiate(template, at, Quaternion.Identity);
        obj.Name = template + "1";
        var box = obj.GetComponent<boxPickup>();
        if (box is not null) deliveredProducts.Add(box);
        return box;
    }
}
