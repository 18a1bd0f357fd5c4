/*
 * Adds licence and store-section steps to an OrderingStory, which runs the game and presses the
 * laptop's buttons. Nothing from the game is cached here: Hub, Licences and Shop are looked up on
 * each use, so they can be read again after Restart. Tests open the manage tab before they buy.
 */
using Plinthwick.Game.Tests.Ordering;

namespace Plinthwick.Game.Tests.Progression;

/// <summary>The player on the laptop's manage tab: licences and store sections, over the game host.</summary>
public sealed class ManageStory : IDisposable
{
    public ManageStory(float cash = 100f, int level = 1, Action<Engine.Storage.Prefs>? stored = null)
    {
        Laptop = new OrderingStory(cash: cash, stored: prefs =>
        {
            // Written before the caller's own preferences, so a store level set in that callback
            // wins over the level argument.
            prefs.SetInt(StoredKeys.StoreLevel, level);
            stored?.Invoke(prefs);
        });
    }

    public OrderingStory Laptop { get; }

    public GameHost Game => Laptop.Game;

    public UICanvas Hub => Laptop.Hub;

    public ManagePanelHandler Licences => Hub.managePanelHandlerRef!;

    public ShopHandler Shop => Hub.shopHandlerRes!;

    public float Cash => Laptop.Cash;

    public string Text(string name) => Laptop.Text(name);

    public bool Shown(string name) => Laptop.Shown(name);

    /// <summary>Product names of the ordering list, top to bottom.</summary>
    public List<string> OrderingList() => Licences.totalProducts.ConvertAll(r => r.productRef.productName);

    /// <summary>
    /// Licence numbers start at 1 and the array at 0, so licence 2 reads index 1.
    /// </summary>
    public List<string> ProductsOf(int licenceNumber) =>
        new(Array.ConvertAll(Licences.productLicenseRef[licenceNumber - 1].productsRef, p => p.productName));

    public void OpenManageTab(bool sections = false)
    {
        Laptop.OpenLaptop();
        Laptop.Press("managePanelBtn");
        if (sections) Laptop.Press(LaptopPanel.SectionPageBtn);
    }

    public void BuyLicence(int licenceNumber) => Laptop.Press(ProductsLicense.BuyName(licenceNumber));

    /// <summary>
    /// Section 0 is open from the start, so 1 is the first number that can be bought.
    /// </summary>
    public void BuySection(int num) => Laptop.Press(ProductMarketExpansion.BuyName(num));

    public string? File(string name) => Game.Session.App.Files.ReadText(name);

    public void Restart() => Laptop.Restart();

    public void Dispose() => Laptop.Dispose();
}
