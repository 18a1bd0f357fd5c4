using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// The once-per-house celebration: the interface fades out, a camera circles the house, confetti and a fanfare.
public sealed partial class HouseHandler
{
    public House? celebrating;

    // The walking body and the interaction driver as the celebration found them: at the counter the driver scans the
    // items, in a machine view both are off, so each station gets back exactly what it had.
    private bool bodyWasOn, driverWasOn;

    public void startCelebration(House house)
    {
        celebrating = house;
        StartRoutine(Celebrate(house));
    }

    private IEnumerator Celebrate(House house)
    {
        var hub = UICanvas.Instance;
        HideCarriedBox();
        house.arrow.SetActive(false);
        Scene.Canvas.Alpha = 0f;
        bodyWasOn = hub?.rigidbodyFirstPersonController is { Enabled: true };
        driverWasOn = hub?.headBobRef is { Enabled: true };
        if (hub?.rigidbodyFirstPersonController is { } body) body.Enabled = false;
        if (hub?.headBobRef is { } bob) bob.Enabled = false;
        var atCounter = hub is { isPlayerStandOnCounter: true };
        if (atCounter)
        {
            if (hub!.counterVirtualCam2 is { } counter) counter.Enabled = false;
        }
        else
        {
            if (hub?.playerVirtualCam1 is { } player) player.Enabled = true;
            yield return new WaitRealSeconds(0.5f);
        }
        if (house.celebrationCam is { } cam)
        {
            cam.Angle = 0f;
            cam.Orbiting = true;
            cam.Enabled = true;
        }
        yield return new WaitRealSeconds(0.2f);
        var orbit = house.celebrationCam?.GameObject.GetComponent<AutoCameraOrbit>();
        if (orbit is not null)
        {
            orbit.orbit = house.celebrationCam;
            orbit.finished = () => offCelebration(house, atCounter);
            orbit.Enabled = true;
        }
        house.celebrationsParticles?.Play();
        AudioManager.Instance?.Play("houseCelebration");
    }

    /// <summary>The orbit is over: back to the counter or to walking, the interface visible again.</summary>
    public void offCelebration(House house, bool atCounter) => StartRoutine(EndCelebration(house, atCounter));

    private IEnumerator EndCelebration(House house, bool atCounter)
    {
        var hub = UICanvas.Instance;
        house.celebrationsParticles?.Stop();
        if (house.celebrationCam is { } cam) cam.Enabled = false;
        if (atCounter && hub?.counterVirtualCam2 is { } counter) counter.Enabled = true;
        if (!atCounter && hub?.playerVirtualCam1 is { } player) player.Enabled = true;
        yield return new WaitRealSeconds(0.5f);
        if (atCounter) hub?.leaveCheckOutBtn?.SetActive(true);
        if (hub?.rigidbodyFirstPersonController is { } body) body.Enabled = bodyWasOn;
        if (hub?.headBobRef is { } bob) bob.Enabled = driverWasOn || atCounter;
        // Back in both cases: the box is still in the hands at the counter too, and would stay invisible.
        ShowCarriedBox();
        Scene.Canvas.Alpha = 1f;
        // Said again now that the interface can be seen; a notice, so it leaves the line after a few seconds.
        hub?.showNoticeTxt(House.CongratulationsText);
        // Until the first talk with a buyer, the guiding arrow leads from the player to the house's sale sign.
        if (hub is not null && Scene.Prefs.GetInt(StoredKeys.HouseSelTut) != 1 && StoredKeys.TutorialFinished(Scene.Prefs))
            hub.HouseGuidance(house.signBoardObj.Transform);
        if (!house.houseData.isHouseSold) house.arrow.SetActive(true);
        celebrating = null;
    }

    private readonly List<MeshRenderer> hiddenMeshes = new(), meshScratch = new();
    private readonly List<WorldText> hiddenTexts = new(), textScratch = new();

    /// <summary>The box in the hands would hang in front of the orbiting camera's view of the player; it is hidden until the orbit ends.</summary>
    private void HideCarriedBox()
    {
        if (PlayerHandler.Instance is not { boxIsOnPlayerhand: true, senseBox: { } box }) return;
        HideShown(box.GameObject, meshScratch, hiddenMeshes);
        HideShown(box.GameObject, textScratch, hiddenTexts);
    }

    private static void HideShown<T>(GameObject root, List<T> scratch, List<T> hidden) where T : Component
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        foreach (var c in scratch)
        {
            if (!c.Enabled) continue;
            c.Enabled = false;
            hidden.Add(c);
        }
    }

    /// <summary>Only what was hidden comes back: a shut box keeps its contents undrawn.</summary>
    private void ShowCarriedBox()
    {
        ShowAgain(hiddenMeshes);
        ShowAgain(hiddenTexts);
    }

    private static void ShowAgain<T>(List<T> hidden) where T : Component
    {
        foreach (var c in hidden)
            if (!c.GameObject.IsDestroyed) c.Enabled = true;
        hidden.Clear();
    }
}
