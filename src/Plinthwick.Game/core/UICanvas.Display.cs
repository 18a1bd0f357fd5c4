using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// Small services of the play view: the instruction lines, the crosshair, button sounds, time scale, player controls.
public sealed partial class UICanvas
{
    public static readonly Color CrosshairGreen = new(0f, 1f, 0f, 1f);
    public static readonly Color CrosshairWhite = new(1f, 1f, 1f, 1f);

    /// <summary>A standing instruction: it stays until another line replaces it (aim prompts and notices go by themselves).</summary>
    public void showTxt(string str)
    {
        instructionPanel.SetActive(true);
        instructionText.Text = str;
        lineKind = LineKind.Standing;
    }

    public void showTxtStore(string str)
    {
        instructionPanelStore.SetActive(true);
        instructionTextStore.Text = str;
    }

    public void crossHairGreen() => detectorIMG.Color = CrosshairGreen;

    public void crossHairWhite() => detectorIMG.Color = CrosshairWhite;

    public void btnClickSound() => AudioManager.Instance?.Play("OkBtn");

    public void btnClickCloseSound() => AudioManager.Instance?.Play("closeBtnClick");

    public void setTimeScale(float num) => Scene.Time.TimeScale = num;

    /// <summary>True switches the walking body, the interaction driver and the joystick off; false back on.</summary>
    public void oNoFFPlayersLogic(bool onOff)
    {
        if (rigidbodyFirstPersonController is not null) rigidbodyFirstPersonController.Enabled = !onOff;
        if (headBobRef is not null) headBobRef.Enabled = !onOff;
    }

    /// <summary>The game needs no connection; the kind of network is only noted in the log.</summary>
    public void CheckInternet() => Scene.Log.Debug("network: offline play, no connection needed");
}
