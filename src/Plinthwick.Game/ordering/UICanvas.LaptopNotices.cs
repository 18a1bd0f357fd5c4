using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The laptop's notices and message box: each shows for a few real seconds, so a paused game still clears them.
public sealed partial class UICanvas
{
    private const float NoticeSeconds = 2f;
    private Engine.RoutineHandle? tenBoxRoutine, cashNoticeRoutine, messageRoutine;

    public void ShowTenBoxNotice() => tenBoxRoutine = Flash(cannotAddMoreThanTenItems, tenBoxRoutine, NoticeSeconds);

    public void ShowNotEnoughCash() => cashNoticeRoutine = Flash(dontHaveEnough, cashNoticeRoutine, NoticeSeconds);

    /// <summary>The laptop panel's message box, for the rack and licence messages.</summary>
    public void showLaptopMessage(string text)
    {
        var panel = laptopPanel;
        if (panel is null) return;
        panel.messageText.Text = text;
        messageRoutine = Flash(panel.messageBox, messageRoutine, 4f);
    }

    private Engine.RoutineHandle Flash(Widget notice, Engine.RoutineHandle? running, float seconds)
    {
        StopRoutine(running);
        notice.SetActive(true);
        return StartRoutine(HideAfter(notice, seconds));
    }

    private static System.Collections.IEnumerator HideAfter(Widget notice, float seconds)
    {
        yield return new Engine.WaitRealSeconds(seconds);
        notice.SetActive(false);
    }
}
