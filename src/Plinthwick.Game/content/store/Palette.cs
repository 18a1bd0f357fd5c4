using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// The store's art direction in one place: flat, slightly desaturated colours, warm floor, pale walls,
/// orange and dark-grey brand accents, steel racks. Each build takes its own set, so a behaviour that
/// recolours a material never reaches into another object or scene.
/// </summary>
public sealed class Palette
{
    public static readonly Color BrandOrange = Color.FromHex("E8772E");
    public static readonly Color BrandGrey = Color.FromHex("3A3F45");
    public static readonly Color Paper = Color.FromHex("F4F1EA");
    public static readonly Color Ink = Color.FromHex("23262A");

    public Material Floor { get; } = Lit("floor", "C2AE8E", 0.1f);
    public Material FloorAisle { get; } = Make("floorAisle", "A99A80");
    public Material Wall { get; } = Lit("wall", "ECE6DA", 0.2f);
    public Material WallOutside { get; } = Lit("wallOutside", "D9D3C7", 0.3f);
    public Material Ceiling { get; } = Lit("ceiling", "F2EFE9", 0.35f);
    public Material Orange { get; } = Lit("orange", "E8772E", 0.18f);
    public Material DarkGrey { get; } = Lit("darkGrey", "3A3F45", 0.18f);
    public Material Partition { get; } = Lit("partition", "CFC9BE", 0.3f);
    public Material MidGrey { get; } = Lit("midGrey", "6B7178", 0.2f);
    public Material Steel { get; } = Lit("steel", "9AA4AD", 0.2f);
    public Material DarkSteel { get; } = Lit("darkSteel", "5E6770", 0.2f);
    public Material Wood { get; } = Lit("wood", "B98A5A", 0.18f);
    public Material DarkWood { get; } = Lit("darkWood", "8A623F", 0.18f);
    public Material Glass { get; } = new(new Color(0.70f, 0.85f, 0.92f, 0.30f)) { Name = "glass" };
    public Material Screen { get; } = Glow("screen", "1E2A33", "0E161C");
    public Material LightPanel { get; } = Glow("lightPanel", "FFFDF5", "E8E4D8");
    public Material GreenLamp { get; } = Glow("greenLamp", "3BD16F", "1F9A45");
    public Material RedLamp { get; } = Glow("redLamp", "E04040", "A02020");
    public Material Label { get; } = Lit("label", "F4F1EA", 0.25f);
    public Material Rubber { get; } = Make("rubber", "2B2E33");
    public Material Cardboard { get; } = Lit("cardboard", "C69C6D", 0.18f);
    public Material CardboardDark { get; } = Lit("cardboardDark", "A67E52", 0.18f);
    public Material Tape { get; } = Make("tape", "D9C49A");
    public Material Grass { get; } = Make("grass", "7FA65A");
    public Material GrassDark { get; } = Make("grassDark", "6A9150");
    public Material Sidewalk { get; } = Make("sidewalk", "BDBAB2");
    public Material Curb { get; } = Make("curb", "9E9B94");
    public Material Asphalt { get; } = Make("asphalt", "4A4D52");
    public Material RoadLine { get; } = Make("roadLine", "EDE7D0");
    public Material Bark { get; } = Make("bark", "7A5A3C");
    public Material Leaves { get; } = Make("leaves", "5E9A4E");
    public Material LeavesLight { get; } = Make("leavesLight", "86B360");
    public Material Sky { get; } = Glow("sky", "A9CCE8", "A9CCE8");
    public Material Hill { get; } = Make("hill", "8DB07A");
    public Material HouseWall { get; } = Make("houseWall", "E3D6C2");
    public Material HouseWallBlue { get; } = Make("houseWallBlue", "B9C8D4");
    public Material Roof { get; } = Make("roof", "A4543E");
    public Material RoofGrey { get; } = Make("roofGrey", "5C6168");

    private static Material Make(string name, string hex) => new(Color.FromHex(hex)) { Name = name };

    /// <summary>
    /// Lit from within by a share of its own colour: the sun only reaches faces turned up or towards it,
    /// so indoor walls, racks and boxes would read grey without this fill.
    /// </summary>
    public static Material Lit(Color c, float fill, string name = "") =>
        new(c) { Name = name, Emission = new Color(c.R * fill, c.G * fill, c.B * fill) };

    private static Material Lit(string name, string hex, float fill) => Lit(Color.FromHex(hex), fill, name);

    private static Material Glow(string name, string hex, string emission) =>
        new(Color.FromHex(hex)) { Name = name, Emission = Color.FromHex(emission) };
}
