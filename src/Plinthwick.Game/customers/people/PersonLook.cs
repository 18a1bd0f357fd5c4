using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Customers;

public enum HairStyle { Short, Bun, Long, Cap, Bald, HardHat }

/// <summary>What sets one person apart from another: colours, hair, build and work clothes.</summary>
public sealed record PersonLook
{
    public required Color Skin { get; init; }
    public required Color Hair { get; init; }
    public required HairStyle HairStyle { get; init; }
    public required Color Shirt { get; init; }
    public required Color Trousers { get; init; }
    public required Color Shoes { get; init; }

    /// <summary>Cap or helmet colour, for the styles that wear one.</summary>
    public Color Hat { get; init; } = Color.FromHex("F2C230");

    /// <summary>1 is about 1.7 m; limbs and torso stretch with it, the head stays the same size.</summary>
    public float Height { get; init; } = 1f;

    /// <summary>Shoulders, hips and limbs grow sideways with it.</summary>
    public float Width { get; init; } = 1f;

    /// <summary>Forearms in shirt colour rather than bare skin.</summary>
    public bool LongSleeves { get; init; }

    /// <summary>A waist apron over the trousers, in this colour.</summary>
    public Color? Apron { get; init; }

    /// <summary>A sleeveless vest over the shirt, in this colour.</summary>
    public Color? Vest { get; init; }

    /// <summary>Degrees the upper body leans forward at rest (an older person's stoop).</summary>
    public float Stoop { get; init; }

    /// <summary>The tag the body's collider is aimed at by ("Customer", "HelperWorker", "Cashier").</summary>
    public string Tag { get; init; } = PeopleContent.CustomerTag;
}
