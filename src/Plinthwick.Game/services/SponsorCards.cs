using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Services;

/// <summary>What drops into place on a sponsor's card.</summary>
public enum SponsorMotif { Bricks, Tiles, Planks }

/// <summary>One made-up sponsor of the town: who pays for the clip, what it says, its colours, its moving pieces.</summary>
public sealed record SponsorCard(string Name, string Tagline, Color Card, Color Shapes, SponsorMotif Motif);

/// <summary>The sponsors whose clips the game plays, taken in turn.</summary>
public static class SponsorCards
{
    public static readonly IReadOnlyList<SponsorCard> All =
    [
        new("Plinthwick Builders' Club", "Members build it better. Join at the counter!",
            new Color(0.16f, 0.22f, 0.30f), new Color(0.94f, 0.54f, 0.14f), SponsorMotif.Bricks),
        new("Mortarbright Tile Co.", "Tiles that shine longer than the day is long.",
            new Color(0.28f, 0.18f, 0.16f), new Color(0.90f, 0.80f, 0.55f), SponsorMotif.Tiles),
        new("Oakhollow Timber Yard", "Straight planks, honest prices, since forever.",
            new Color(0.18f, 0.26f, 0.18f), new Color(0.82f, 0.62f, 0.38f), SponsorMotif.Planks),
    ];
}
