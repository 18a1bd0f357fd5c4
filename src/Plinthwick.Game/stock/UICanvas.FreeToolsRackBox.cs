using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The present at the end of the main tutorial: a tools-rack furniture box at the drop point.
public sealed partial class UICanvas
{
    /// <summary>
    /// A closed tools-rack furniture box at the drop point, named after its template followed by "1" (the next free
    /// number if a box has that name), recorded like any delivered box so that a restart does not lose the present.
    /// </summary>
    public boxPickup? OnToolsRackBoxFree()
    {
        var layout = StoreLayout.Of(Scene);
        if (layout is null) return null;
        var template = StockTemplates.FurnitureBoxTemplateOf(RackKinds.ToolsRack.TemplateName);
        var drop = layout.DropPoint.Transform.Position;
        var at = new Vector3(drop.X, layout.Root.Transform.Position.Y + StoreFrame.FloorY + StockTemplates.FurnitureBoxSize.Y * 0.5f, drop.Z);
        var obj = Scene.Instantiate(template, at, Quaternion.Identity);
        obj.Name = NextFreeBoxName(template, 1);
        var box = obj.GetComponent<boxPickup>();
        if (box is null) return null;
        deliveredProducts.Add(box);
        AddBoxRecord(box);
        return box;
    }
}
