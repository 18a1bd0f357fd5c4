using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// A price set at one tag holds for the product in the whole store.
public sealed partial class ShopHandler
{
    /// <summary>
    /// Product <paramref name="num"/>'s new price on its definition, table entry and template, and on every rack that
    /// holds it; only those racks' files are rewritten. A rack left at an older price would hand that price back to
    /// the product when the store is next loaded.
    /// </summary>
    public void setPriceOnAllRacks(int num, float price, float lastPriceSet, Color colour)
    {
        var wrote = false;
        foreach (var rack in racks)
        {
            if (!rack.holdsProduct(num)) continue;
            rack.setValueOfRacksPriceTag(num, price, lastPriceSet, colour);
            wrote = true;
        }
        if (!wrote) RackMain.WriteProductPrice(Scene.App, UICanvas.Instance, num, price, lastPriceSet);
    }
}
