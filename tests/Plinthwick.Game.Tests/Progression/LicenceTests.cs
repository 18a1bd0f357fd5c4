/*
 * Drives licence purchases through ManageStory, which presses the laptop's buttons, then checks
 * the outcome on screen, in the ordering list and in the save file. The first class covers a
 * store's starting licences, buying, refusals and reloading; the second checks the catalogue data
 * those cases rest on. Licence numbers in element names and ManageStory calls start at 1, while
 * saved entries, productLicenseRef and product slots start at 0. Tests that buy open the manage
 * tab first, and the save file is read again after each action that should change it.
 */
namespace Plinthwick.Game.Tests.Progression;

/// <summary>Licences on the manage tab: what a fresh store owns, the purchase rules and their messages, the ordering list.</summary>
public sealed class LicenceTests
{
    [Fact]
    public void A_fresh_store_owns_the_first_licence_only_and_orders_exactly_its_products()
    {
        // The story's defaults are $100 and level 1, short of licence 2 on both counts ($150,
        // level 2), yet its buy button is still expected to show further down.
        using var s = new ManageStory();
        var file = s.File(ManagePanelHandler.SaveFile)!;
        Assert.Contains("\"dataRef\"", file);
        var saved = System.Text.Json.JsonDocument.Parse(file).RootElement.GetProperty("dataRef");
        Assert.True(saved[0].GetProperty("owned").GetBoolean());
        // Starts at 1 because entry 0 is licence 1, the one a fresh store owns.
        for (var i = 1; i < saved.GetArrayLength(); i++) Assert.False(saved[i].GetProperty("owned").GetBoolean());
        Assert.Equal(s.ProductsOf(1), s.OrderingList());

        s.OpenManageTab();
        Assert.Equal("License1", s.Text("licenceHeading_1"));
        Assert.True(s.Shown("licenceOwned_1"));
        Assert.False(s.Shown(ProductsLicense.BuyName(1)));
        Assert.Equal("License2", s.Text("licenceHeading_2"));
        Assert.Equal("Required Level: 2", s.Text("licenceLevel_2"));
        Assert.Equal("$150", s.Text("licencePrice_2"));
        Assert.True(s.Shown(ProductsLicense.BuyName(2)));
        Assert.Equal(s.ProductsOf(2)[0], s.Text("licenceProduct_2_0"));
        Assert.False(s.Shown("licenseAvailableNotice"));
    }

    [Fact]
    public void Buying_a_licence_pays_stores_it_and_appends_its_products_to_the_ordering_list()
    {
        // Level 2 is exactly what licence 2 requires, so meeting the level is enough and the
        // notice is already up when the game starts.
        using var s = new ManageStory(cash: 400f, level: 2);
        Assert.True(s.Shown("licenseAvailableNotice"));
        s.OpenManageTab();
        s.BuyLicence(2);

        // 400 - 150 = 250, compared to three decimals because cash is a float.
        Assert.Equal(250f, s.Cash, 3);
        Assert.Equal("$250.00", s.Hub.cashTxt.Text);
        Assert.Equal([.. s.ProductsOf(1), .. s.ProductsOf(2)], s.OrderingList());
        Assert.NotNull(s.Game.Scene.Canvas.Find("productRow_1"));
        Assert.True(s.Shown("licenceOwned_2"));
        Assert.False(s.Shown(ProductsLicense.BuyName(2)));
        // Licence 3 requires level 4, so at level 2 nothing else is on offer once licence 2 is
        // owned and the notice has to go.
        Assert.False(s.Shown("licenseAvailableNotice"));
        Assert.Contains("OkBtn", s.Game.Sound.Played);
        Assert.True(s.Licences.productLicenseRef[1].productsRef[0].productOwned);
        var saved = System.Text.Json.JsonDocument.Parse(s.File(ManagePanelHandler.SaveFile)!).RootElement.GetProperty("dataRef");
        Assert.True(saved[1].GetProperty("owned").GetBoolean());
        Assert.Equal(150, saved[1].GetProperty("price").GetInt32());
        Assert.Contains("\"License_Unlock\":1", s.File(MyAnalyticsManager.FileName));

        // The new rows work like the others: without a plank rack in the store, Add asks for one.
        s.Laptop.Press("productsTabBtn");
        s.Laptop.Press(ProductHandler.AddName(1));
        Assert.Equal(ProductHandler.RackMissingMessage, s.Text("laptopMessageTxt"));
    }

    /// <summary>
    /// Licence 2 costs $150 and licence 3 costs $300 at level 4. The first row shows that cash
    /// equal to the price is refused: the player must hold more than it. In the last row both cash
    /// (100) and level (3) fall short, and only the cash notice appears, so the cash shortage takes
    /// precedence over the level message.
    /// </summary>
    [Theory]
    [InlineData(150f, 2, 2, true, "")]
    [InlineData(100f, 2, 2, true, "")]
    [InlineData(1000f, 3, 3, false, "First Complete Required Level: 4")]
    [InlineData(100f, 3, 3, true, "")]
    public void A_refused_licence_says_why_and_changes_nothing(float cash, int level, int licence, bool notEnoughCash, string message)
    {
        using var s = new ManageStory(cash: cash, level: level);
        s.OpenManageTab();
        // Kept as whole text, so the comparison after the refusal catches a change to any licence
        // in the file, not just the one pressed.
        var before = s.File(ManagePanelHandler.SaveFile);
        s.BuyLicence(licence);

        Assert.Equal(cash, s.Cash, 3);
        Assert.Equal(notEnoughCash, s.Shown("dontHaveEnough"));
        Assert.Equal(message.Length > 0, s.Shown("laptopMessageBox"));
        if (message.Length > 0) Assert.Equal(message, s.Text("laptopMessageTxt"));
        Assert.Contains("wrongPayment", s.Game.Sound.Played);
        Assert.Equal(before, s.File(ManagePanelHandler.SaveFile));
        Assert.Equal(s.ProductsOf(1), s.OrderingList());
    }

    [Fact]
    public void Licences_bought_out_of_order_list_in_buying_order_until_a_restart_puts_them_in_licence_order()
    {
        // Cash and level cover licences 3 and 4 together, and licence 2 is skipped on purpose: a
        // licence doesn't depend on the one before it.
        using var s = new ManageStory(cash: 2000f, level: 6);
        s.OpenManageTab();
        s.BuyLicence(4);
        s.BuyLicence(3);
        // A purchase appends its products to the running list, giving 1, 4, 3. The save holds
        // ownership by position and no buying order, so after the restart the list comes back as
        // 1, 3, 4.
        Assert.Equal([.. s.ProductsOf(1), .. s.ProductsOf(4), .. s.ProductsOf(3)], s.OrderingList());

        s.Restart();
        Assert.Equal([.. s.ProductsOf(1), .. s.ProductsOf(3), .. s.ProductsOf(4)], s.OrderingList());
        s.OpenManageTab();
        Assert.True(s.Shown("licenceOwned_3"));
        Assert.True(s.Shown("licenceOwned_4"));
        Assert.True(s.Shown(ProductsLicense.BuyName(2)));
    }

    [Fact]
    public void The_notice_shows_when_a_sale_raises_the_level_to_a_licence_but_not_while_vacuuming()
    {
        // The level bar starts at 0.75 so that a single step of 0.15 is enough to take the store
        // from level 1 to 2.
        using var s = new ManageStory(stored: p => p.SetFloat(StoredKeys.StoreLvlbar, 0.75f));
        Assert.False(s.Shown("licenseAvailableNotice"));
        s.Hub.onVaccumCleaner = true;
        s.Hub.checkLicenseAvailable();
        // Level 2 would qualify for licence 2, so only the vacuum flag can be holding the notice
        // back in this check.
        s.Game.Prefs.SetInt(StoredKeys.StoreLevel, 2);
        s.Hub.checkLicenseAvailable();
        Assert.False(s.Shown("licenseAvailableNotice"));
        s.Hub.onVaccumCleaner = false;
        // Back to level 1 with the flag cleared, so the notice that follows must come from the
        // level rising inside increaseStoreLvlBar and not from the level set by hand above.
        s.Game.Prefs.SetInt(StoredKeys.StoreLevel, 1);
        s.Hub.increaseStoreLvlBar(0.15f);
        Assert.Equal(2, s.Game.Prefs.GetInt(StoredKeys.StoreLevel));
        Assert.True(s.Shown("licenseAvailableNotice"));
    }

    [Fact]
    public void A_save_from_before_a_licence_existed_keeps_what_it_owns_adds_the_new_licences_unowned_and_refuses_a_negative_price()
    {
        // Entries in the save match licences by position: the first two are owned, the third
        // carries a price of -300 and the fourth is null. The null entry and any licence past the
        // end of the list must load as unowned.
        using var s = new ManageStory(cash: 100f);
        s.Game.Session.App.Files.WriteText(ManagePanelHandler.SaveFile,
            "{\"dataRef\":[{\"owned\":true,\"price\":0},{\"owned\":true,\"price\":150},{\"owned\":false,\"price\":-300},null]}");
        s.Restart();
        Assert.Equal([.. s.ProductsOf(1), .. s.ProductsOf(2)], s.OrderingList());
        // The range from index 2 covers licence 3 onwards, including the null entry at index 3.
        Assert.All(s.Licences.productLicenseRef[2..], l => Assert.False(l.owned));
        // A price below nothing would pay the player for a licence: the licence keeps its own.
        Assert.Equal(300, s.Licences.productLicenseRef[2].price);
        // The log counts licences from 1, so the entry at index 2 is reported as licence 3.
        Assert.Contains(s.Game.Logged, l => l.Contains("licence 3 has price -300", StringComparison.Ordinal));
    }
}

/// <summary>The licence catalogue against the product catalogue: every product sold under one licence, each one its own look.</summary>
public sealed class LicenceCatalogueTests
{
    [Fact]
    public void Every_product_comes_under_exactly_one_licence_of_up_to_four_with_rising_levels()
    {
        var catalogue = ProductCatalogue.Load(new Engine.Log());
        var licences = ProductLicenses.Create(catalogue);
        // Collects product ids over all licences. Add returns false for an id already present,
        // which exposes a product under two licences; the count compared after the loop exposes a
        // product under none.
        var seen = new HashSet<int>();
        for (var i = 0; i < licences.Length; i++)
        {
            // Ids must equal array positions, since callers reach a licence by its number minus
            // one.
            Assert.Equal(i, licences[i].id);
            Assert.InRange(licences[i].productsRef.Length, 1, 4);
            foreach (var p in licences[i].productsRef) Assert.True(seen.Add(p.id), $"product {p.id} is under two licences");
            // Both level and price must rise strictly, so two neighbouring licences with an equal
            // price would fail too.
            if (i > 0) Assert.True(licences[i].reqLvl > licences[i - 1].reqLvl && licences[i].price > licences[i - 1].price);
        }
        Assert.Equal(catalogue.Count, seen.Count);
        // A product's category must occur in the name of some rack kind; otherwise no rack would
        // match that product.
        Assert.All(catalogue.Products, p => Assert.Contains(Content.RackKinds.All, k => k.RackName.Contains(p!.categoryName, StringComparison.Ordinal)));
    }

    [Fact]
    public void No_two_products_share_a_shape_and_a_colour()
    {
        var records = ProductCatalogue.Load(new Engine.Log()).Records;
        // Holds shape and colour as a pair: two products may share either one, but a repeated pair
        // makes Add return false and fails the test.
        var looks = new HashSet<(string, string)>();
        foreach (var r in records) Assert.True(looks.Add((r!.shape, r.color)), $"{r.productName} looks like another product");
    }

    [Fact]
    public void A_licence_of_three_products_shows_three_names_and_icons_and_hides_the_fourth()
    {
        using var s = new ManageStory();
        // FindIndex returns -1 when nothing matches, so adding 1 gives 0 for "none" and otherwise
        // the licence number: index 1 becomes licence 2.
        var three = Array.FindIndex(s.Licences.productLicenseRef, l => l.productsRef.Length == 3) + 1;
        Assert.True(three > 0, "the catalogue has no licence of three products");
        s.OpenManageTab();
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.Equal(s.ProductsOf(three)[slot], s.Text($"licenceProduct_{three}_{slot}"));
            Assert.True(s.Shown($"licenceIcon_{three}_{slot}"));
        }
        // Slots count from 0, so slot 3 is the fourth. Its text element still exists in the row
        // and must be blank, with its icon hidden.
        Assert.Equal("", s.Text($"licenceProduct_{three}_3"));
        Assert.False(s.Shown($"licenceIcon_{three}_3"));
        Assert.Equal(s.Licences.productLicenseRef[three - 1].productsRef[0].itemIconDisable,
            s.Game.Scene.Canvas.Find<Engine.UI.Image>($"licenceIcon_{three}_0")!.Sprite);
    }
}
