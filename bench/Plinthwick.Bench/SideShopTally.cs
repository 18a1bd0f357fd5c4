using Plinthwick.Game;

/// <summary>A side shop's customers and takings over the days: each morning's scene brings a new shop, counted once.</summary>
internal sealed class SideShopTally
{
    private SideShopQueue? counted;

    public int Served;
    public long Cents;

    public void Count(SideShopQueue? shop)
    {
        if (shop is null || shop == counted) return;
        counted = shop;
        Served += shop.customersServed;
        Cents += shop.takings * 100L;
    }
}
