using System.Numerics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>A note or a coin lying in (or flying to or from) the cash drawer.</summary>
public sealed class DrawerPiece(Image image, float value)
{
    public Image Image { get; } = image;
    public float Value { get; } = value;
    internal Tween? Flight { get; set; }
}

// The drawer: notes and coins fly from the till's mouth into the compartment of their face value, the one under
// their button, and pile up, a little higher each.
public sealed partial class PaymentHandler
{
    public const float PileStep = 1.5f;
    public const float ResetSeconds = 0.5f;

    public static readonly Color NoteColour = new(0.47f, 0.69f, 0.45f, 1f);
    public static readonly Color CopperColour = new(0.74f, 0.47f, 0.24f, 1f);
    public static readonly Color SilverColour = new(0.80f, 0.82f, 0.84f, 1f);

    /// <summary>Where notes and coins appear, and where undone ones go back to, in the tray's design pixels.</summary>
    public Vector2 spawnCashPoint = new(264f, 230f);

    public float moveDuration = 0.35f;

    // The landing area in the tray: x across, z down the tray (the drawer seen from above). The drawer's layout
    // narrows the x range to its compartments.
    public float minX = 70f, maxX = 458f, minZ = 58f, maxZ = 74f;

    // Coins go to the coin tray along the front of the drawer.
    public float coinMinZ = 148f, coinMaxZ = 152f;
    public Vector2 targetPoint;
    public float rot = 300f;
    public float angleRot;
    public float posUp;

    /// <summary>How far a piece may lie off the middle of its compartment, across the tray.</summary>
    public float spread = 14f;

    // The middles of the five compartments across the tray, set by the drawer's layout.
    private readonly float[] slotMiddles = [54.8f, 155.4f, 256f, 356.6f, 457.2f];

    private DrawerPiece DropIntoDrawer(float value, bool coin)
    {
        var piece = new DrawerPiece(coin ? Coin(value) : Note(value), value);
        var random = Scene.Random;
        var middle = slotMiddles[Slot(coin ? CoinValues : NoteValues, value)];
        var x = Math.Clamp(middle + random.Range(-spread, spread), minX, maxX);
        targetPoint = new Vector2(x, coin ? random.Range(coinMinZ, coinMaxZ) : random.Range(minZ, maxZ));
        if (!coin) angleRot = random.Range(10f, rot);
        piece.Image.Position = spawnCashPoint;
        targetParent.AddChild(piece.Image);
        var landing = targetPoint;
        piece.Flight = Fly(piece, landing).OnComplete(() =>
        {
            posUp += PileStep;
            piece.Image.Position = landing - new Vector2(0f, posUp);
            piece.Flight = null;
        });
        return piece;
    }

    // The face value's place among the buttons; an unknown value goes with the nearest one.
    private static int Slot(float[] values, float value)
    {
        var best = 0;
        for (var i = 1; i < values.Length; i++)
            if (MathF.Abs(values[i] - value) < MathF.Abs(values[best] - value)) best = i;
        return best;
    }

    private void TakeBack(DrawerPiece piece)
    {
        piece.Flight?.Kill();
        piece.Flight = Fly(piece, spawnCashPoint).OnComplete(() => piece.Image.RemoveFromParent());
    }

    private Tween Fly(DrawerPiece piece, Vector2 to)
    {
        var image = piece.Image;
        return Scene.Tweens.To(GameObject, () => image.Position, p => image.Position = p, to, moveDuration).SetIgnoreTimeScale();
    }

    /// <summary>
    /// Empties the drawer: at once when a sale settles, or with the tray's short fade on reset. Only what lay in the
    /// drawer when it was emptied goes, so a note given during the fade stays.
    /// </summary>
    private void EmptyDrawer(bool animated)
    {
        posUp = 0f;
        var leaving = cashCoins.ToArray();
        cashCoins.Clear();
        foreach (var piece in leaving)
        {
            piece.Flight?.Kill();
            piece.Flight = null;
            if (!animated)
            {
                piece.Image.RemoveFromParent();
                continue;
            }
            var image = piece.Image;
            Scene.Tweens.To(GameObject, () => image.Alpha, a => image.Alpha = a, 0f, ResetSeconds).SetIgnoreTimeScale()
                .OnComplete(image.RemoveFromParent);
        }
    }

    private static Image Note(float value)
    {
        var note = new Image { Name = "note", Color = NoteColour, CornerRadius = 4f, Outline = new Color(0.25f, 0.42f, 0.25f, 1f) };
        note.Pin(Anchors.TopLeft, Vector2.Zero, new Vector2(44f, 84f));
        note.Pivot = Anchors.Center;
        var face = note.AddChild(new Label { Name = "noteValue", Text = "$" + value.ToString("0", GameFormat.Culture), FontSize = 18f, Color = new Color(0.12f, 0.24f, 0.12f, 1f), Alignment = TextAlign.Center });
        face.Stretch();
        return note;
    }

    private static Image Coin(float value)
    {
        var cents = Cents.Of(value);
        var size = cents switch { 1 => 27f, 5 => 30f, 10 => 25f, 25 => 33f, _ => 36f };
        var coin = new Image { Name = "coin", Sprite = "circle", Color = cents == 1 ? CopperColour : SilverColour };
        coin.Pin(Anchors.TopLeft, Vector2.Zero, new Vector2(size, size));
        coin.Pivot = Anchors.Center;
        var face = coin.AddChild(new Label { Name = "coinValue", Text = cents.ToString(GameFormat.Culture), FontSize = 13f, Color = new Color(0.2f, 0.2f, 0.22f, 1f), Alignment = TextAlign.Center });
        face.Stretch();
        return coin;
    }
}
