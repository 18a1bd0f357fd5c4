/*
 * Holds the colours, hair, build and clothing settings from which each person template is built.
 * PeopleContent.Register hands these objects to PersonBuilder.Build inside its template factories,
 * so one shared instance serves each person made from a template. A new look appears in the game
 * only once PeopleContent lists or registers it. Settings left out of an initializer keep the
 * defaults of PersonLook.
 */
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Customers;

/// <summary>The cast: shoppers who differ at a glance, and the store's own staff in its orange and dark grey.</summary>
public static class PeopleLooks
{
    /// <summary>
    /// Takes six hex digits without a leading hash, two each for red, green and blue.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    public static readonly PersonLook Man = new()
    {
        Skin = C("E0B08C"),
        Hair = C("3B2A20"),
        HairStyle = HairStyle.Short,
        Shirt = C("4F7DB3"),
        Trousers = C("3C4452"),
        Shoes = C("2E2A27"),
        Height = 1.03f,
        Width = 1.08f,
    };

    public static readonly PersonLook Woman = new()
    {
        Skin = C("F1CBB0"),
        Hair = C("8A4B2A"),
        HairStyle = HairStyle.Long,
        Shirt = C("D9776B"),
        Trousers = C("4A5A78"),
        Shoes = C("6B4A3A"),
        Height = 0.96f,
        Width = 0.9f,
    };

    /// <summary>
    /// Sets no Width, so that stays at its default; of these looks only this one sets Stoop.
    /// </summary>
    public static readonly PersonLook Old = new()
    {
        Skin = C("E8C3A6"),
        Hair = C("C4C0BA"),
        HairStyle = HairStyle.Short,
        Shirt = C("7A3E48"),
        Trousers = C("4E5560"),
        Shoes = C("3B342E"),
        Height = 0.95f,
        LongSleeves = true,
        Stoop = 9f,
    };

    public static readonly PersonLook Young = new()
    {
        Skin = C("8D5A3B"),
        Hair = C("1E1A18"),
        HairStyle = HairStyle.Bun,
        Shirt = C("8E6BB5"),
        Trousers = C("2F3A4A"),
        Shoes = C("E9E6E0"),
        Height = 0.97f,
        Width = 0.88f,
        LongSleeves = true,
    };

    /// <summary>
    /// A shopper despite the hard hat and vest: it sets no Tag, unlike HelperWorker. Its Width does
    /// not reach navigation, where Walker gives each agent PersonBuilder.BodyRadius.
    /// </summary>
    public static readonly PersonLook WorkerLook = new()
    {
        Skin = C("C68E63"),
        Hair = C("2A1F1A"),
        HairStyle = HairStyle.HardHat,
        Hat = C("EDEBE6"),
        Shirt = C("5F6873"),
        Trousers = C("4B4F3A"),
        Shoes = C("5A4330"),
        Vest = C("C9D24A"),
        Width = 1.15f,
    };

    public static readonly PersonLook CapGuy = new()
    {
        Skin = C("F0C8A8"),
        Hair = C("B0602E"),
        HairStyle = HairStyle.Cap,
        Hat = C("B8443A"),
        Shirt = C("6E9A55"),
        Trousers = C("5A4E44"),
        Shoes = C("8A8A8A"),
        Height = 1.05f,
    };

    /// <summary>
    /// The tag is a constant, so reading it here does not run PeopleContent's static initializer,
    /// which itself reads these looks.
    /// </summary>
    public static readonly PersonLook HelperWorker = new()
    {
        Skin = C("D2A07A"),
        Hair = C("4A3326"),
        HairStyle = HairStyle.HardHat,
        Hat = C("F2C230"),
        Shirt = C("3A3F45"),
        Trousers = C("4A4D52"),
        Shoes = C("2B2E33"),
        Vest = C("E8772E"),
        LongSleeves = true,
        Width = 1.05f,
        Tag = PeopleContent.HelperWorkerTag,
    };

    /// <summary>
    /// The shirt repeats the orange of the helper's vest, and trousers and apron the grey of the
    /// helper's shirt, so change them together.
    /// </summary>
    public static readonly PersonLook Cashier = new()
    {
        Skin = C("E9BE9C"),
        Hair = C("2E2320"),
        HairStyle = HairStyle.Bun,
        Shirt = C("E8772E"),
        Trousers = C("3A3F45"),
        Shoes = C("23262A"),
        Apron = C("3A3F45"),
        Height = 0.98f,
        Width = 0.95f,
        Tag = PeopleContent.CashierTag,
    };
}
