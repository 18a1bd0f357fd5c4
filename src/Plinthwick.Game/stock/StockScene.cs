using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>Adds the stock managers to a built store: the store manager over its racks, the bin's behaviour.</summary>
public static class StockScene
{
    public static ShopHandler Build(Scene scene, StoreLayout layout)
    {
        var bin = layout.TrashBin;
        var trash = bin.GetComponent<TrashHandler>() ?? bin.AddComponent(new TrashHandler());
        scene.CreateObject("BoxLidButtons").AddComponent(new BoxLidButtons());
        var obj = scene.CreateObject("ShopHandler");
        obj.AddComponent(new FurniturePanelHandler());
        return obj.AddComponent(new ShopHandler { racksParent = layout.Racks.Transform, trashObj = trash.outlineRef ?? bin.GetComponent<Outline>() });
    }
}
