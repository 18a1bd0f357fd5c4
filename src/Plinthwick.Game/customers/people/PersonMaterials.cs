using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Customers;

/// <summary>
/// One person's own materials, so a behaviour that tints or fades one body (a worker switched off turns
/// see-through) never changes another.
/// </summary>
internal sealed class PersonMaterials
{
    private static readonly Color FeatureColor = Color.FromHex("2A211D");
    private static readonly Color LipColor = Color.FromHex("6E2E2A");

    public PersonMaterials(PersonLook look)
    {
        Skin = Make("skin", look.Skin);
        SkinShade = Make("skinShade", Color.Lerp(look.Skin, Color.FromHex("7A4A32"), 0.18f));
        Hair = Make("hair", look.Hair);
        Brow = Make("brow", Color.Lerp(look.Hair, FeatureColor, 0.45f));
        Shirt = Make("shirt", look.Shirt);
        Trousers = Make("trousers", look.Trousers);
        Shoes = Make("shoes", look.Shoes);
        Forearm = look.LongSleeves ? Shirt : Skin;
        Hat = Make("hat", look.Hat);
        Eye = Make("eye", FeatureColor);
        Mouth = Make("mouth", LipColor);
        Apron = look.Apron is { } apron ? Make("apron", apron) : null;
        Vest = look.Vest is { } vest ? Make("vest", vest) : null;
    }

    public Material Skin { get; }
    public Material SkinShade { get; }
    public Material Hair { get; }
    public Material Brow { get; }
    public Material Shirt { get; }
    public Material Trousers { get; }
    public Material Shoes { get; }
    public Material Forearm { get; }
    public Material Hat { get; }
    public Material Eye { get; }
    public Material Mouth { get; }
    public Material? Apron { get; }
    public Material? Vest { get; }

    private static Material Make(string name, Color color) => new(color) { Name = name };
}
