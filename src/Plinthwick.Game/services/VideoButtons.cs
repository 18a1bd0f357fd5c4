using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

/// <summary>
/// Every button that offers a rewarded video, held off with a short reason while the remote switch keeps videos off,
/// so the player sees why it does nothing instead of a button that silently ignores the click. Tall buttons show the
/// reason under their label; the others show it in place of their label until videos come back.
/// </summary>
public sealed class VideoButtons : Behaviour
{
    public const string OffReason = "Videos off";

    /// <summary>The video buttons of the game scene, by widget name.</summary>
    public static readonly string[] Names =
    [
        "cashOfferBtn", "energyOfferBtn", "discountOfferBtn", "watchVidAdBtn", "freeBoxesVideoBtn", "freeCashVideoBtn",
        "priceWatchAdBtn", "btnDayEndWatchAd",
    ];

    private const float TallEnoughForANote = 70f;

    private readonly List<Entry> entries = new();

    private sealed class Entry(Button button, Label? note)
    {
        public readonly Button Button = button;
        public readonly Label? Note = note;
        public string Label = "";
    }

    protected override void Start()
    {
        foreach (var name in Names)
        {
            var b = Scene.Canvas.Find<Button>(name);
            if (b is null)
            {
                Scene.Log.Warning($"video buttons: no button {name}; it is not held off while videos are off.");
                continue;
            }
            entries.Add(new Entry(b, b.Size.Y >= TallEnoughForANote ? AddNote(b) : null));
        }
    }

    private static Label AddNote(Button b)
    {
        var note = b.AddChild(new Label
        {
            Name = b.Name + "OffNote",
            Text = OffReason,
            FontSize = 13f,
            Alignment = TextAlign.Center,
            Color = UITheme.Accent,
            RaycastTarget = false,
            Active = false,
        });
        note.Pin(Anchors.Bottom, new Vector2(0f, -4f), new Vector2(b.Size.X - 4f, 20f));
        return note;
    }

    // After every other part has set its buttons this frame, so a label a panel refreshes is held off again at once.
    protected override void LateUpdate()
    {
        var off = !RewardedOffer.AdsOn;
        foreach (var e in entries)
        {
            var b = e.Button;
            b.Blocked = off;
            if (e.Note is not null)
            {
                if (e.Note.Active != off) e.Note.SetActive(off);
                continue;
            }
            if (off && !ReferenceEquals(b.Text, OffReason))
            {
                e.Label = b.Text;
                b.Text = OffReason;
            }
            else if (!off && ReferenceEquals(b.Text, OffReason))
            {
                b.Text = e.Label;
            }
        }
    }
}
