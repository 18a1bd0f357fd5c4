using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The laptop's full-screen panel ("storePanel") under the figures at the top of the screen: the tabs (products,
/// furniture, manage, bank), the product list, the cart, the two rewarded offers, the notices and the message box.
/// Keys: 1-4 the tabs, Esc closes, Enter buys, V the discount video, Delete clears the cart.
/// </summary>
public sealed partial class LaptopPanel
{
    public const string PanelName = "storePanel";

    public static readonly string[] TabNames = ["productsTab", "furniturePanel", "managePanel", "bankPanel"];
    private static readonly string[] TabLabels = ["Products", "Furniture", "Manage", "Bank"];
    private static readonly Key[] TabKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    private static readonly Engine.Rendering.Color Opaque = new(0.11f, 0.12f, 0.14f, 1f);

    public Panel storePanel = null!;
    public readonly Widget[] tabs = new Widget[4];
    public ScrollList productList = null!;
    public Panel cartPanel = null!;
    public Panel messageBox = null!;
    public Label messageText = null!;
    public readonly ShopPanel shopPanel;

    private LaptopPanel(Scene scene, UICanvas hub)
    {
        var root = HudBuilder.Build(scene.Canvas);
        storePanel = root.AddChild(new Panel { Name = PanelName, Active = false, Modal = true, SortOrder = 30, CornerRadius = 12f });
        storePanel.Stretch(16f, 124f, 16f, 16f);
        storePanel.Color = Opaque;
        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            LaptopWidgets.Button(storePanel, TabNames[i] + "Btn", TabLabels[i], new Vector2(16f + i * 150f, 12f), new Vector2(142f, 46f),
                () => ShowTab(index, sound: true), GameFormat.Int(i + 1), TabKeys[i], 18f);
        }
        shopPanel = new ShopPanel(storePanel, hub);
        LaptopWidgets.Button(storePanel, "closeStorePanelBtn", "Close", new Vector2(1106f, 12f), new Vector2(126f, 46f),
            hub.closeStorePanel, "Esc", Key.Escape, 18f);
        BuildBand();
        BuildTabs();
        BuildCart(hub);
        BuildNotices(hub);
    }

    public static LaptopPanel? Of(Scene scene) => scene.Singletons.TryGetValue(typeof(LaptopPanel), out var p) ? (LaptopPanel)p : null;

    public static LaptopPanel Build(Scene scene, UICanvas hub)
    {
        var panel = new LaptopPanel(scene, hub);
        scene.Singletons[typeof(LaptopPanel)] = panel;
        hub.laptopPanel = panel;
        return panel;
    }

    private void BuildTabs()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = storePanel.AddChild(new Widget { Name = TabNames[i], Active = i == 0 });
            tab.Pin(Anchors.TopLeft, new Vector2(16f, 70f), new Vector2(792f, 494f));
            tabs[i] = tab;
            if (i == 2)
            {
                BuildManageTab(tab);
                continue;
            }
            // The bank page fills itself (BankPage); the furniture page fills its list.
            if (i == BankPage.TabIndex) continue;
            var list = tab.AddChild(new ScrollList { Name = TabNames[i] + "List" });
            list.Pin(Anchors.TopLeft, Vector2.Zero, new Vector2(792f, i == 0 ? 434f : 494f));
            list.Content.Spacing = 8f;
            if (i == 0) productList = list;
        }
    }

    /// <summary>Shows one tab and hides the others; the tab buttons play their sound.</summary>
    public void ShowTab(int index, bool sound)
    {
        for (var i = 0; i < tabs.Length; i++) tabs[i].SetActive(i == index);
        if (sound) AudioManager.Instance?.Play("storeBankManage");
    }

    public void AddProductRow(ProductHandler row)
    {
        LaptopWidgets.ProductRow(productList.Content, row);
        row.setValuesFunc();
    }
}
