/*
 * Tests store sections from the first start through refusal, purchase and restart. Each step is
 * checked against the saved file, the laptop's rows and the barrier object in the scene, which
 * must agree. Section numbers start at 0 with the section that is always open; the laptop's rows
 * begin with section 1, so row index 0 is section 1. Later sections also depend on earlier ones,
 * which is why the purchases run in order.
 */
using System.Text.Json;

namespace Plinthwick.Game.Tests.Progression;

/// <summary>Store sections on the manage tab: the first start, the purchase rules and messages, the world swapped per section.</summary>
public sealed class SectionTests
{
    /// <summary>
    /// Reads and parses the file again on each call, so an element taken before a purchase doesn't
    /// show that purchase.
    /// </summary>
    private static JsonElement Saved(ManageStory s) =>
        JsonDocument.Parse(s.File(ShopHandler.MarketExpansionFile)!).RootElement.GetProperty("dataRef");

    /// <summary>
    /// Reads the barrier's own active flag; false means the wing is open.
    /// </summary>
    private static bool Barrier(ManageStory s, int num) => s.Game.Scene.Find($"Section{num}")!.Transform.Find("Barrier")!.GameObject.ActiveSelf;

    [Fact]
    public void A_first_start_writes_section_0_open_and_lists_the_closed_sections_greyed()
    {
        using var s = new ManageStory();
        var saved = Saved(s);
        Assert.Equal(s.Shop.SectionCount, saved.GetArrayLength());
        Assert.True(saved[0].GetProperty("open").GetBoolean());
        Assert.Equal(0, saved[0].GetProperty("price").GetInt32());
        Assert.False(saved[1].GetProperty("open").GetBoolean());
        Assert.Equal(300, saved[1].GetProperty("price").GetInt32());
        Assert.True(Barrier(s, 1));
        Assert.Equal(["Section0"], s.Shop.openSections.ConvertAll(x => x.Name));

        s.OpenManageTab(sections: true);
        Assert.Equal("Section1", s.Text("sectionHeading_1"));
        Assert.Equal("Required Store Level:3", s.Text("sectionLevel_1"));
        Assert.Equal("$300", s.Text("sectionPrice_1"));
        Assert.Equal("Section2", s.Text("sectionHeading_2"));
        Assert.Equal("Required Section: 1", s.Text("sectionRequired_2"));
        var row = s.Shop.productMarketExpansions[0];
        // At the default level 1 the row falls short of level 3, so it is greyed, though its
        // button is still there to press.
        Assert.False(row.IsAvailable);
        Assert.Equal(Engine.UI.UITheme.ButtonDisabled, row.purchasedBtn!.NormalColor);
        Assert.Equal(ProductMarketExpansion.GreyText, row.headingText!.Color);
    }

    /// <summary>
    /// Section 1 costs $300 at level 3. Cash equal to the price is refused without a message, while
    /// $200 gets the cash message. In the last row cash and level 9 are ample and only section 1 is
    /// missing, yet the message lists both requirements of section 2.
    /// </summary>
    [Theory]
    [InlineData(1, 300f, 3, "")]
    [InlineData(1, 200f, 3, "You Don't Have Enough Cash.")]
    [InlineData(1, 1000f, 2, "Required Store Level: 3")]
    [InlineData(2, 5000f, 9, "Required Store Level: 6\nRequired Section: 1")]
    public void A_refused_section_says_why_or_nothing_when_the_cash_only_equals_the_price(int num, float cash, int level, string message)
    {
        using var s = new ManageStory(cash: cash, level: level);
        s.OpenManageTab(sections: true);
        s.BuySection(num);

        Assert.Equal(cash, s.Cash, 3);
        Assert.Equal(message.Length > 0, s.Shown("laptopMessageBox"));
        if (message.Length > 0) Assert.Equal(message, s.Text("laptopMessageTxt"));
        Assert.False(Saved(s)[num].GetProperty("open").GetBoolean());
        // The barrier has to stay up along with the unchanged record, so a refusal can't open the
        // wing in the world alone.
        Assert.True(Barrier(s, num));
        Assert.True(s.Shown(ProductMarketExpansion.BuyName(num)));
    }

    [Fact]
    public void Buying_sections_pays_opens_the_wing_and_keeps_it_open_after_a_restart()
    {
        // Level 6 satisfies section 1 (level 3) and section 2 (level 6), and the cash covers both:
        // 2000 - 300 = 1700, then 1700 - 800 = 900.
        using var s = new ManageStory(cash: 2000f, level: 6);
        var opened = new List<string>();
        // Subscribed after the game has started, so the list holds only sections opened by a
        // purchase and must contain Section1 once.
        s.Shop.SectionOpened += x => opened.Add(x.Name);
        s.OpenManageTab(sections: true);
        Assert.Equal(Engine.UI.UITheme.Text, s.Shop.productMarketExpansions[0].headingText!.Color);
        s.BuySection(1);

        Assert.Equal(1700f, s.Cash, 3);
        Assert.Equal("$1700.00", s.Hub.cashTxt.Text);
        Assert.True(Saved(s)[1].GetProperty("open").GetBoolean());
        Assert.False(Barrier(s, 1));
        Assert.True(s.Game.Scene.Find("Section1")!.Transform.Find("Floor")!.GameObject.ActiveSelf);
        Assert.True(s.Shown("sectionOwned_1"));
        Assert.False(s.Shown(ProductMarketExpansion.BuyName(1)));
        // Index 1 is section 2: owning section 1 was its last unmet requirement, so its row
        // becomes available at once, without reopening the tab.
        Assert.True(s.Shop.productMarketExpansions[1].IsAvailable);
        Assert.Equal(["Section1"], opened);
        Assert.Contains("\"store_expand\":1", s.File(MyAnalyticsManager.FileName));

        s.BuySection(2);
        Assert.Equal(900f, s.Cash, 3);
        // Section 1 is checked again because opening a further section must not put an earlier
        // barrier back.
        Assert.False(Barrier(s, 1));
        Assert.False(Barrier(s, 2));
        Assert.Equal(["Section0", "Section1", "Section2"], s.Shop.openSections.ConvertAll(x => x.Name));

        s.Restart();
        Assert.False(Barrier(s, 1));
        Assert.False(Barrier(s, 2));
        Assert.Equal(3, s.Shop.openSections.Count);
        s.OpenManageTab(sections: true);
        Assert.True(s.Shown("sectionOwned_2"));
    }
}
