using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The vacuum: its button after closing time, and the cleaning mode it starts.
public sealed partial class UICanvas
{
    public const float VacuumPitchLimit = 20f;
    public const float VacuumWalkSpeed = 4f;

    public DirtMeter? dirtMeterRef;
    public Widget? vaccumUICanvas;
    public Button? vaccumCleanerBtn;
    public GameObject? vaccumCleanerMachine;

    private Tween? vacuumHint;
    private float walkForward, walkBackward, lookLimit;

    /// <summary>The vacuum group comes up: its button pulses until it is pressed.</summary>
    internal void ShowVacuumControls()
    {
        if (vaccumUICanvas is null || onVaccumCleaner) return;
        vaccumUICanvas.SetActive(true);
        if (vaccumCleanerBtn is not { } button) return;
        button.Interactable = true;
        if (button.Children.Count > 0) button.Children[0].SetActive(true);
        if (vacuumHint is { IsActive: true }) vacuumHint.Play();
        else vacuumHint = Scene.Tweens.To(GameObject, () => button.Scale, s => button.Scale = s, 1.08f, 0.6f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetIgnoreTimeScale();
    }

    internal void HideVacuumControls() => vaccumUICanvas?.SetActive(false);

    /// <summary>The vacuum button: the player takes the machine and walks the floor with it.</summary>
    public void onVaccumMachine()
    {
        onVaccumCleaner = true;
        if (vaccumCleanerBtn is { } button)
        {
            button.Interactable = false;
            if (button.Children.Count > 0) button.Children[0].SetActive(false);
            vacuumHint?.Pause();
            button.Scale = 1f;
        }
        instructionPanel.SetActive(false);
        vaccumCleanerMachine?.SetActive(true);
        if (mouseLook is not null)
        {
            lookLimit = mouseLook.MaximumX;
            mouseLook.MaximumX = VacuumPitchLimit;
        }
        if (rigidbodyFirstPersonController is { } body)
        {
            walkForward = body.ForwardSpeed;
            walkBackward = body.BackwardSpeed;
            body.ForwardSpeed = VacuumWalkSpeed;
            body.BackwardSpeed = VacuumWalkSpeed;
        }
        if (PlayerHandler.Instance is { isPicked: true } player) player.throwobject();
    }

    /// <summary>
    /// The vacuum is put away while shoppers are still inside: the player gets his normal look and pace back, or he
    /// would serve them with his view held level for the rest of the day.
    /// </summary>
    internal void LeaveVacuumMode()
    {
        onVaccumCleaner = false;
        vaccumCleanerMachine?.SetActive(false);
        if (mouseLook is not null && lookLimit > 0f) mouseLook.MaximumX = lookLimit;
        if (rigidbodyFirstPersonController is { } body && walkForward > 0f)
        {
            body.ForwardSpeed = walkForward;
            body.BackwardSpeed = walkBackward;
        }
    }

    /// <summary>The robot button: the cleaning robot leaves its dock and roams the floor.</summary>
    public void startCleaningRobot()
    {
        var robot = Scene.Find(CleaningScene.RobotName)?.GetComponent<CleaningRobotAi>();
        if (robot is null) return;
        robot.Enabled = true;
        Scene.Canvas.Find(VacuumWidgets.RobotButtonName)?.SetActive(false);
    }

    public void numPadSFX() => AudioManager.Instance?.Play("numPad");

    /// <summary>The guiding arrow from the player to the store's entrance, after closing time with the player outside.</summary>
    internal void PointToStore(bool on)
    {
        var pointer = TutorialHandler.Instance?.arrowIndicationRef;
        if (pointer is null) return;
        if (on)
        {
            if (pointer.GameObject.ActiveSelf && pointer.arrowParticles.isPlaying) return;
            pointer.destination = Content.StoreLayout.Of(Scene)?.InsideShop.Transform;
            pointer.carrier = rigidbodyFirstPersonController?.Transform;
            pointer.GameObject.SetActive(true);
            pointer.arrowParticles.Play();
        }
        else if (pointer.GameObject.ActiveSelf)
        {
            pointer.arrowParticles.Stop();
            pointer.GameObject.SetActive(false);
        }
    }
}
