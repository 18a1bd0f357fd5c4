using System.Numerics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

/// <summary>
/// The sponsor card of a clip: the sponsor's name and line, pieces (bricks, tiles or planks) that drop into place one after another,
/// a plank sweeping over them, a pulsing sun and a bar that fills as the clip runs. Moved by time, not tweens,
/// so it follows real time exactly while the game is paused.
/// </summary>
internal sealed class SponsorCardView
{
    public const string CardName = "SponsorCard";
    public const string TitleName = "SponsorName";
    private const int BrickCount = 6;
    private const float BrickDrop = 0.45f;

    private readonly Image[] bricks = new Image[BrickCount];
    private readonly Vector2[] brickSlots = new Vector2[BrickCount];
    private readonly Image plank;
    private readonly Image sun;
    private readonly Image progress;

    public SponsorCardView(Widget parent, SponsorCard card)
    {
        var root = parent.AddChild(new Image { Name = CardName, Color = card.Card, CornerRadius = 20f, ClipChildren = true });
        root.Pin(Anchors.Center, Vector2.Zero, new Vector2(760f, 440f));
        Text(root, "Sponsored", 20f, UITheme.MutedText, new Vector2(0f, -190f));
        var title = Text(root, card.Name, 44f, UITheme.Text, new Vector2(0f, -140f));
        title.Name = TitleName;
        Text(root, card.Tagline, 24f, card.Shapes, new Vector2(0f, -88f));

        sun = Shape(root, new Vector2(300f, -150f), new Vector2(70f, 70f), card.Shapes, "circle");
        plank = Shape(root, new Vector2(0f, 20f), new Vector2(320f, 18f), Color.Lerp(card.Shapes, Color.White, 0.35f), null);
        for (var i = 0; i < BrickCount; i++)
        {
            brickSlots[i] = Slot(card.Motif, i, out var size);
            bricks[i] = Shape(root, brickSlots[i], size, Color.Lerp(card.Shapes, card.Card, 0.2f * (i % 2)), null);
            bricks[i].CornerRadius = 4f;
        }
        var track = Shape(root, new Vector2(0f, 196f), new Vector2(700f, 10f), UITheme.Track, null);
        track.CornerRadius = 5f;
        progress = Shape(root, new Vector2(0f, 196f), new Vector2(700f, 10f), card.Shapes, null);
        progress.CornerRadius = 5f;
    }

    public void Animate(float t, float duration)
    {
        for (var i = 0; i < BrickCount; i++)
        {
            var k = Math.Clamp((t - i * BrickDrop) / BrickDrop, 0f, 1f);
            var fall = 1f - k;
            // Ease-out fall from above the card, a little bounce as it lands.
            var lift = fall * fall * 320f - MathF.Sin(k * MathF.PI) * 8f;
            bricks[i].Position = brickSlots[i] - new Vector2(0f, lift);
            bricks[i].Alpha = k > 0f ? 1f : 0f;
        }
        plank.Position = new Vector2(MathF.Sin(t * 1.8f) * 170f, 20f + MathF.Sin(t * 3.6f) * 6f);
        sun.Scale = 1f + 0.15f * MathF.Sin(t * 5f);
        progress.FillAmount = Math.Clamp(t / duration, 0f, 1f);
    }

    /// <summary>Where piece <paramref name="i"/> comes to rest, and its size.</summary>
    private static Vector2 Slot(SponsorMotif motif, int i, out Vector2 size)
    {
        switch (motif)
        {
            case SponsorMotif.Tiles:
                size = new Vector2(70f, 70f);
                return new Vector2((i % 3 - 1f) * 78f, 72f + i / 3 * 78f);
            case SponsorMotif.Planks:
                size = new Vector2(340f, 20f);
                return new Vector2(i % 2 * 18f - 9f, 160f - i * 24f);
            default:
                // Two rows, staggered like a real wall: four below, two on top.
                size = new Vector2(96f, 40f);
                return i < 4 ? new Vector2((i - 1.5f) * 104f, 130f) : new Vector2((i - 4.5f) * 104f, 84f);
        }
    }

    private static Label Text(Widget parent, string text, float size, Color color, Vector2 at)
    {
        var label = parent.AddChild(new Label { Text = text, FontSize = size, Color = color, Alignment = TextAlign.Center, Wrap = true });
        label.Pin(Anchors.Center, at, new Vector2(700f, size * 1.6f));
        return label;
    }

    private static Image Shape(Widget parent, Vector2 at, Vector2 size, Color color, string? sprite)
    {
        var image = parent.AddChild(new Image { Color = color, Sprite = sprite });
        image.Pin(Anchors.Center, at, size);
        return image;
    }
}
