using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// Throwing: into the bin (a short arc, then the box is gone) or onto the floor (physics; saved where it lands).
public sealed partial class boxPickup
{
    public const float BinFlightSeconds = 0.75f;

    /// <summary>The throw speed is given per frame of 1/60 s, whatever the frame rate, so a throw reaches as far on any machine.</summary>
    public const float ThrowFrameSeconds = 1f / 60f;

    private bool binFlight;
    private float binElapsed;
    private Vector3 binStartPos;
    private Vector3 binStartScale;
    private Quaternion binStartRot;

    public bool IsFlyingToBin => binFlight;

    public void throwObject()
    {
        var hub = Hub;
        var player = PlayerHandler.Instance;
        AudioManager.Instance?.Play("through");
        if (target is not null)
        {
            isBoxPickedByPlayer = false;
            IntoBin(target);
            if (!TutorialFinished) TutorialHandler.At(5)?.tasksixth();
        }
        else
        {
            SetCollision(true);
            if (rgbdy is not null)
            {
                rgbdy.UseGravity = true;
                rgbdy.IsKinematic = false;
            }
            isBoxPickedByPlayer = false;
            Transform.SetParent(null, true);
            var forward = player?.launchPoint?.Forward ?? Transform.Forward;
            if (rgbdy is not null) rgbdy.Velocity = forward * throwAmount * ThrowFrameSeconds;
        }
        gliding = false;
        if (player is not null)
        {
            player.boxIsOnPlayerhand = false;
            player.isPicked = false;
        }
        if (hub is not null)
        {
            hub.onOffBtnsPlaceThrow(false);
            hub.throwBtn.SetActive(false);
            if (player?.rackMainRef is not null && TutorialFinished) player.rackMainRef.offPriceTageCollider(true);
            // Only a carried box lights a shelf; with the box gone nothing would switch it off again.
            if (player?.rackHandlerRef?.outlinableRef is { } shelfOutline) shelfOutline.Enabled = false;
            hub.headBobRef?.setPosAndScaleForSmallBox();
            hub.headBobRef?.avoidWallCube?.SetActive(false);
            if (hub.mouseLook is not null) hub.mouseLook.MaximumX = 65f;
            hub.shopHandlerRes?.offHighLightedRack();
            if (TutorialFinished) ClearCarryPrompt(hub);
        }
        close();
    }

    /// <summary>
    /// The prompts about the box in hand ("Ok Place the items on the ...", "The box is empty ...") would otherwise stay
    /// on the instruction line after the box is gone; any other message is left for the part that showed it.
    /// </summary>
    private static void ClearCarryPrompt(UICanvas hub)
    {
        var line = hub.instructionText.Text;
        if (Array.IndexOf(CarryPrompts, line) >= 0 || line.StartsWith(PlacePromptStart, StringComparison.Ordinal)
            || line.StartsWith(WrongShelfPromptStart, StringComparison.Ordinal))
            hub.instructionPanel.SetActive(false);
    }

    public const string PlacePromptStart = "Ok Place the items on the ", WrongShelfPromptStart = "Place the items on the ";
    public const string EmptyBoxPrompt = "The box is empty. Please dispose of it in the trash bin.";

    private static readonly string[] CarryPrompts =
        { EmptyBoxPrompt, ShelfFullText, "Rack is Filled.", "Don't Place different items on same shelf." };

    /// <summary>The helper worker drops the box it carries into the bin held in <see cref="target"/>.</summary>
    public void throwObjectByAi()
    {
        if (target is not null) IntoBin(target);
    }

    private void IntoBin(GameObject bin)
    {
        var hub = Hub;
        Transform.SetParent(bin.Transform, true);
        SetCollision(false);
        GameObject.Tag = "Untagged";
        binFlight = true;
        binElapsed = 0f;
        binStartPos = Transform.LocalPosition;
        binStartScale = Transform.LocalScale;
        binStartRot = Transform.Rotation;
        if (hub is null) return;
        hub.deliveredProducts.Remove(this);
        hub.RemoveRecordsAndSave(this);
    }

    private void BinFlightStep(float dt)
    {
        binElapsed += dt;
        var t = binElapsed / BinFlightSeconds;
        var c = MathUtil.Clamp01(t);
        var tr = Transform;
        tr.LocalPosition = Vector3.Lerp(binStartPos, Vector3.Zero, c) + Vector3.UnitY * ((1f - c) * c * 6f);
        if (c > 0.8f) tr.LocalScale = Vector3.Lerp(binStartScale, Vector3.Zero, (c - 0.8f) / 0.2f);
        tr.Rotation = Quaternion.Slerp(binStartRot, Quaternion.Identity, c);
        if (binElapsed >= BinFlightSeconds)
        {
            binFlight = false;
            Scene.Destroy(GameObject);
        }
    }
}
