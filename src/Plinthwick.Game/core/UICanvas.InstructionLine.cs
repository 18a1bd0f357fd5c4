namespace Plinthwick.Game;

// The instruction line says what applies now. Three kinds of line: a standing instruction (a tutorial step, the day's
// end) stays until another replaces it; an aim prompt stays only while the aim keeps showing it every frame; a notice
// about a moment (a wrong payment, a refused offer) goes after a few seconds.
public sealed partial class UICanvas
{
    public const float NoticeLineSeconds = 4f;

    private enum LineKind { Standing, Aim, Notice }

    private LineKind lineKind;
    private long aimLineFrame = -1;
    private double noticeLineUntil;

    /// <summary>A prompt about what the crosshair rests on; the aim shows it again every frame it applies.</summary>
    public void showAimTxt(string str)
    {
        showTxt(str);
        lineKind = LineKind.Aim;
        aimLineFrame = Time.FrameCount;
    }

    /// <summary>A message about what just happened; it leaves the line after <see cref="NoticeLineSeconds"/> of real time.</summary>
    public void showNoticeTxt(string str)
    {
        showTxt(str);
        lineKind = LineKind.Notice;
        noticeLineUntil = Time.UnscaledTime + NoticeLineSeconds;
    }

    /// <summary>Once a frame, after the aim: the line goes when what it said no longer applies.</summary>
    internal void ExpireInstructionLine()
    {
        if (!instructionPanel.Active) return;
        var gone = lineKind switch
        {
            LineKind.Aim => aimLineFrame < Time.FrameCount,
            LineKind.Notice => Time.UnscaledTime >= noticeLineUntil,
            _ => false,
        };
        if (gone) instructionPanel.SetActive(false);
    }
}
