/*
 * Checks the product catalogue, both the shipped one and damaged JSON, and how pieces share prices
 * through their product. Tests that need templates or the hub's table start a game; the parsing
 * and price tests work on plain objects and, where needed, a Log whose lines are collected in a
 * list. The rule behind many checks is that a product's id is its position plus one, so a bad
 * entry leaves a gap and does not shift the others.
 */
using Plinthwick.Engine;

namespace Plinthwick.Game.Tests.Core;

/// <summary>The product catalogue and the price rules of a piece.</summary>
public sealed class ProductTests
{
    [Fact]
    public void The_catalogue_numbers_its_products_from_one_and_every_product_has_a_template()
    {
        using var game = new GameHost();
        var table = game.Hub.productsData;

        Assert.True(table.Length >= 16);
        for (var i = 0; i < table.Length; i++)
        {
            Assert.Equal(i + 1, table[i].itemID);
            // A string is a sequence of characters here, so this fails on any digit in the
            // template name, in line with the "letters only" rule tested below.
            Assert.DoesNotContain(table[i].template, char.IsDigit);
            Assert.True(game.Session.App.Templates.Has(table[i].template), table[i].template);
            Assert.Equal(table[i].templateItem!.itemPrice, table[i].setPrice);
        }
        string[] categories = ["PLANK RACK", "Metal Mounted", "Tools Rack", "Industrial Rack"];
        var catalogue = ProductCatalogue.Of(game.Session.App);
        // Entries can be null where a product was skipped, hence the null-forgiving mark; each
        // rack kind needs at least one product.
        foreach (var c in categories) Assert.Contains(catalogue.Products, p => p!.categoryName == c);
    }

    [Fact]
    public void A_piece_made_from_a_template_is_named_after_it_and_knows_its_product()
    {
        using var game = new GameHost();
        GameObject piece;
        using (game.Scene.Build()) piece = game.Scene.Instantiate("CementBag", System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        var item = piece.GetComponent<Item>()!;

        Assert.Equal("CementBag", item.itemName);
        Assert.Equal("Cement Bag", item.ProductRef.productName);
        // The piece must point to the catalogue's own object and not to an equal copy, or a price
        // changed on one would not reach the other.
        Assert.Same(ProductCatalogue.Of(game.Session.App).Get(item.ProductRef.id), item.ProductRef);
        Assert.Equal("Item", piece.Tag);
    }

    [Fact]
    public void Damaged_entries_are_logged_and_skipped_and_their_ids_stay_empty()
    {
        var log = new Log();
        var lines = new List<string>();
        log.AddSink((_, m) => lines.Add(m));
        const string good = "\"productName\":\"Plank\",\"categoryName\":\"PLANK RACK\",\"template\":\"Plank\",\"shape\":\"plank\",\"piecesCount\":4,\"unitPrices\":2,\"marketPrice\":4,\"min\":2.1,\"max\":5,\"price\":3";
        // Product 2 gets the template name "Plank2", which contains a digit, and product 3 a min
        // of 9 above its max of 5. Products 1 and 4 share the same valid data, so a repeated name
        // alone is no reason to be skipped.
        var json = "{\"products\":[{\"id\":1," + good + "},{\"id\":2," + good.Replace("\"Plank\",\"categoryName", "\"Plank2\",\"categoryName").Replace("\"template\":\"Plank\"", "\"template\":\"Plank2\"")
            + "},{\"id\":3," + good.Replace("\"min\":2.1", "\"min\":9") + "},{\"id\":4," + good + "}]}";

        var catalogue = ProductCatalogue.Parse(json, log);

        // The count includes the two skipped entries, which is why id 4 still finds its product.
        Assert.Equal(4, catalogue.Count);
        Assert.NotNull(catalogue.Get(1));
        Assert.Null(catalogue.Get(2));
        Assert.Null(catalogue.Get(3));
        Assert.NotNull(catalogue.Get(4));
        Assert.Contains(lines, l => l.Contains("Product 2") && l.Contains("letters only"));
        Assert.Contains(lines, l => l.Contains("Product 3") && l.Contains("min <= max"));
        // Index 1 belongs to product 2; a skipped product leaves a table row whose itemID is 0.
        Assert.Equal(0, catalogue.CreateTable()[1].itemID);
    }

    [Fact]
    public void A_catalogue_that_does_not_parse_gives_no_products_and_a_log_line()
    {
        var log = new Log();
        var lines = new List<string>();
        log.AddSink((_, m) => lines.Add(m));

        // Broken JSON must not throw: the result is an empty catalogue and exactly one log line.
        Assert.Equal(0, ProductCatalogue.Parse("{ not json", log).Count);
        Assert.Single(lines);
    }

    [Fact]
    public void Reset_values_derives_the_price_from_the_cost_once()
    {
        var product = new ProductHD { unitPrices = 2f, piecesCount = 5, amount = 3 };
        var item = new Item { itemCost = 10f, max = 20f, ProductRef = product };

        item.ResetValues();
        AssertPrices();
        // The second call must change nothing. If it worked from the raised max of 24 instead of
        // 20, the result would grow to 28.8.
        item.ResetValues();
        AssertPrices();

        // The figures agree with min = 10 * 1.05, max = 20 * 1.2 and a price halfway between them,
        // (10.5 + 24) / 2 = 17.25. The box costs 2 * 5 = 10, and three boxes make a total of 30.
        void AssertPrices()
        {
            Assert.Equal(10.5f, item.min, 4);
            Assert.Equal(24f, item.max, 4);
            Assert.Equal(17.25f, item.itemPrice, 4);
            Assert.Equal(17.25f, item.lastSetPrice, 4);
            Assert.Equal(17.25f, product.itemPriceEdit, 4);
            Assert.Equal(17.25f, product.lastSetitemPriceEdit, 4);
            Assert.Equal(10f, product.boxPrice, 4);
            Assert.Equal(30f, product.total, 4);
        }
    }

    [Fact]
    public void A_price_set_on_a_piece_is_the_price_the_checkout_reads()
    {
        var product = new ProductHD { itemPriceEdit = 5f };
        var piece = new Item { ProductRef = product };
        // Two pieces share one product, so a price set through the first must be read through the
        // second. The price therefore lives in the product and not in the piece.
        var other = new Item { ProductRef = product };

        piece.setPrice(8.5f, 9f);

        Assert.Equal(8.5f, other.getPrice());
        Assert.Equal(9f, product.lastSetitemPriceEdit);
    }
}
