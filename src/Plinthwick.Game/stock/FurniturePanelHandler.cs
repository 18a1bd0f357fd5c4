/*
 * Builds the furniture rows when the page comes into view and removes them when it goes. Start
 * fetches the catalogue, and Update compares the page's visibility with the last known state, so
 * Show and Hide run only on a change. Show creates a FurnitureHandler for each catalogue entry,
 * has Row build its widgets, and then fills in their texts. The chosen counts sit in the Furniture
 * objects, so they survive the rows being thrown away.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The laptop's furniture page: while its tab is shown it lists one entry per rack kind on sale, in catalogue
/// order; when the tab is hidden the entries go.
/// </summary>
public sealed class FurniturePanelHandler : Behaviour
{
    public const string TabName = "furniturePanel";

    public Furniture[] furnituresRef = [];
    public Widget? contentPanelFurniture;
    public readonly List<FurnitureHandler> entries = new();

    private Widget? tab;
    private bool shown;

    /// <summary>
    /// The array is shared through the app's catalogue, so counts changed by the handlers are
    /// changed there too.
    /// </summary>
    protected override void Start() => furnituresRef = FurnitureCatalogue.Of(Scene.App);

    protected override void Update()
    {
        // Looked up again each frame until the tab exists, then kept.
        tab ??= Scene.Canvas.Find(TabName);
        if (tab is null) return;
        // The tab can be active while the store panel around it is not, so both are checked; with
        // no laptop panel the page counts as hidden.
        var visible = tab.Active && (LaptopPanel.Of(Scene)?.storePanel.Active ?? false);
        if (visible == shown) return;
        shown = visible;
        if (visible) Show();
        else Hide();
    }

    private void Show()
    {
        contentPanelFurniture ??= Scene.Canvas.Find<ScrollList>(TabName + "List")?.Content;
        if (contentPanelFurniture is null) return;
        foreach (var furniture in furnituresRef)
        {
            var entry = new FurnitureHandler(furniture);
            // Row has to come before setValuesFunc, which skips any widget field that is still
            // null.
            Row(contentPanelFurniture, entry);
            entry.setValuesFunc();
            entries.Add(entry);
        }
    }

    private void Hide()
    {
        // The list container itself is kept for the next Show; only its rows go.
        contentPanelFurniture?.ClearChildren();
        entries.Clear();
    }

    /// <summary>An entry: icon, name, what it holds, unit price, minus / count / plus, total and Add.</summary>
    private static void Row(Widget list, FurnitureHandler entry)
    {
        var f = entry.furnitureRef;
        var id = GameFormat.Int(f.id);
        var panel = list.AddChild(new Panel { Name = "furnitureRow_" + id, Color = LaptopWidgets.RowBack, CornerRadius = 8f });
        panel.Size = new Vector2(760f, 84f);
        entry.imgIcon = panel.AddChild(new Image { Name = "furnitureIcon_" + id, Color = UITheme.Accent });
        entry.imgIcon.Pin(Anchors.TopLeft, new Vector2(12f, 14f), new Vector2(56f, 56f));
        // Texts that depend on the entry start empty and are filled in by setValuesFunc.
        entry.furnitureName = LaptopWidgets.Text(panel, "furnitureName_" + id, "", new Vector2(80f, 8f), new Vector2(300f, 30f), 22f);
        entry.placementRackName = LaptopWidgets.Muted(panel, "furnitureRack_" + id, "", new Vector2(80f, 44f), new Vector2(300f, 22f));
        LaptopWidgets.Muted(panel, "unitCaption", "Unit", new Vector2(388f, 10f), new Vector2(80f, 22f));
        entry.unitprice = LaptopWidgets.Text(panel, "furnitureUnitPrice_" + id, "", new Vector2(388f, 36f), new Vector2(80f, 30f), 20f);
        LaptopWidgets.Button(panel, FurnitureHandler.MinusName(f.id), "-", new Vector2(470f, 20f), new Vector2(44f, 44f), entry.minusBtn, font: 26f);
        entry.boxAmount = LaptopWidgets.Text(panel, "furnitureCount_" + id, "", new Vector2(516f, 20f), new Vector2(40f, 44f), 22f, TextAlign.Center);
        LaptopWidgets.Button(panel, FurnitureHandler.PlusName(f.id), "+", new Vector2(558f, 20f), new Vector2(44f, 44f), entry.plusBtn, font: 26f);
        entry.totalAmount = LaptopWidgets.Text(panel, "furnitureTotal_" + id, "", new Vector2(606f, 20f), new Vector2(80f, 44f), 20f, TextAlign.Right);
        var add = LaptopWidgets.Button(panel, FurnitureHandler.AddName(f.id), "Add", new Vector2(692f, 20f), new Vector2(62f, 44f), entry.adToCart, font: 18f);
        add.NormalColor = UITheme.Accent;
    }
}
