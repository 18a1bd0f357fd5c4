using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

// The clip on screen: a full-screen modal over everything, its countdown, its close control, the game paused.
public sealed partial class SponsorVideoProvider
{
    public const string ClipPanelName = "SponsorClip";
    public const string CountdownName = "SponsorClipCountdown";
    public const string CloseButtonName = "SponsorClipClose";

    // Built once: the countdown changes once a second and must not allocate a string each time.
    private static readonly string[] CountdownTexts = MakeCountdownTexts(30);

    private Panel? clip;
    private Canvas? clipCanvas;
    private Label? countdown;
    private SponsorCardView? view;
    private double clipStartedAt;
    private float timeScaleBefore = 1f;

    /// <summary>The clip's panel while it plays, for tests and scripts.</summary>
    public Panel? ClipPanel => clip;

    private void OpenClip(SponsorCard card)
    {
        timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        clipStartedAt = Time.UnscaledTime;
        clipCanvas = Scene.Canvas;

        clip = new Panel { Name = ClipPanelName, Modal = true, SortOrder = int.MaxValue, CornerRadius = 0f };
        clip.Color = new(0.05f, 0.06f, 0.07f, 0.97f);
        clip.Stretch();
        view = new SponsorCardView(clip, card);
        countdown = clip.AddChild(new Label { Name = CountdownName, FontSize = 28f, Alignment = TextAlign.Right });
        countdown.Pin(Anchors.TopRight, new Vector2(-40f, 30f), new Vector2(320f, 44f));
        AddCloseControls(clip);
        clipCanvas.AddChild(clip);
        PlayerInputPolicy.Instance?.HoldCursorFree(this, true);
        TickClip();
    }

    private void AddCloseControls(Panel panel)
    {
        var close = panel.AddChild(new Button { Name = CloseButtonName, Text = "Close", KeyHint = "Esc/X", Shortcut = Key.Escape });
        close.Pin(Anchors.BottomRight, new Vector2(-40f, -30f), new Vector2(220f, 56f));
        close.OnClick.AddListener(CloseEarly);
        // X closes too; a button takes one shortcut, so an unseen twin carries the second key inside the modal.
        var twin = panel.AddChild(new Button { Name = CloseButtonName + "X", Shortcut = Key.X, Alpha = 0f });
        twin.Pin(Anchors.BottomRight, Vector2.Zero, Vector2.Zero);
        twin.OnClick.AddListener(CloseEarly);
    }

    /// <summary>The close control: ends the clip without the reward.</summary>
    public void CloseEarly() => EndClip(watched: false);

    private void TickClip()
    {
        // A scene load took the clip's canvas away: the player never saw the end, so no reward.
        if (clipCanvas != Scene.Canvas)
        {
            EndClip(watched: false);
            return;
        }
        var t = (float)(Time.UnscaledTime - clipStartedAt);
        if (t >= ClipSeconds)
        {
            EndClip(watched: true);
            return;
        }
        view?.Animate(t, ClipSeconds);
        var left = (int)MathF.Ceiling(ClipSeconds - t);
        countdown!.Text = CountdownTexts[Math.Clamp(left, 0, CountdownTexts.Length - 1)];
    }

    private void CloseClip()
    {
        clip?.RemoveFromParent();
        PlayerInputPolicy.Instance?.HoldCursorFree(this, false);
        clip = null;
        clipCanvas = null;
        countdown = null;
        view = null;
        Time.TimeScale = timeScaleBefore;
    }

    private static string[] MakeCountdownTexts(int count)
    {
        var texts = new string[count + 1];
        for (var i = 0; i <= count; i++) texts[i] = "Reward in " + i;
        return texts;
    }
}
