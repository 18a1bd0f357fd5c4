using System.Numerics;
using Plinthwick.Desktop.Rendering;

public class LookTests
{
    [Theory]
    [InlineData("floor", SurfaceKind.Tiles)]
    [InlineData("darkSteel", SurfaceKind.Steel)]
    [InlineData("product.plank.body", SurfaceKind.Wood)]
    [InlineData("product.hammer.steel", SurfaceKind.Steel)]
    [InlineData("product.shovel.handle", SurfaceKind.Wood)]
    [InlineData("product.sack.body", SurfaceKind.Sack)]
    [InlineData("product.carton.body", SurfaceKind.Cardboard)]
    [InlineData("product.bucket.body", SurfaceKind.Plain)]
    [InlineData("product.", SurfaceKind.Plain)]
    [InlineData("product.plank", SurfaceKind.Plain)]
    [InlineData("product..", SurfaceKind.Plain)]
    [InlineData("", SurfaceKind.Plain)]
    [InlineData("Floor", SurfaceKind.Plain)]
    public void A_material_name_gives_its_pattern_and_odd_names_stay_plain(string name, SurfaceKind expected) =>
        Assert.Equal(expected, SurfaceKinds.Of(name));

    [Fact]
    public void The_nearest_lamps_light_the_frame_and_a_short_list_is_taken_whole()
    {
        var lamps = new LampLights();
        var eye = Vector3.Zero;
        lamps.Begin();
        // Twelve lamps in a row, offered far to near.
        for (var i = 11; i >= 0; i--) lamps.Offer(new Vector3(i * 2f, 3f, 0f), eye);
        lamps.End();
        Assert.Equal(8, lamps.NearestCount);
        var xs = lamps.Nearest.Take(lamps.NearestCount).Select(p => p.X).Order().ToArray();
        Assert.Equal(new[] { 0f, 2f, 4f, 6f, 8f, 10f, 12f, 14f }, xs);

        lamps.Begin();
        lamps.Offer(new Vector3(5f, 3f, 0f), eye);
        lamps.End();
        Assert.Equal(1, lamps.NearestCount);
        Assert.Equal(5f, lamps.Nearest[0].X);
    }
}
