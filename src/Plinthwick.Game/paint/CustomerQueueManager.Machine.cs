/*
 * Runs one paint cycle from startMachine to the end of the pour, mostly inside the rotateFan
 * routine. That routine times the tweens, delayed calls and lamp changes, and starts
 * PaintBasketQueue's two belt routines at the same moment, so the waits in both classes have to
 * agree. SetColor must colour the shared material before the pour, because setBasketInsideColor
 * takes the basket's colour from it. The blinking, tween and isRunning fields carry state between
 * steps, and NewFront reads isRunning to hold back the hint.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// One run of the paint machine: the fan and the mixer spin while the mixer dips into the tank, the next empty basket
// rides under the filler, paint pours into it in the front customer's colour, and it slides out to be picked up.
public sealed partial class CustomerQueueManager
{
    public const string Fill = "fill";
    /// <summary>
    /// Steps are in degrees: 35 in 0.1 seconds turns the fan at 350 degrees a second, and 360 turns
    /// the mixer ten times a second.
    /// </summary>
    public const float FanStep = 35f, MixerStep = 360f, SpinStepSeconds = 0.1f;

    public GameObject? paintFillObj;
    public Animator? paintFillObjAnim;
    public Transform? fanRotatar;
    public Transform? paintMixerRotator;
    public Transform? paintMixerSlider;
    public GameObject? paintmixerParticles;
    public GameObject? paintDroppingParticles;
    public PaintDrops? paintDropppingColor;
    public PaintDrops? jumpingParticles, PaintDroppingParticlesMixer, jumpingParticles2Mixer;
    public Material targetRenderer = new(Color.White) { Name = "paint" };
    public GameObject? tempBasket;
    public PaintBasketPoints? paintBasketPointsRef;
    public MeshRenderer? greenBtnMesh, redBtnMesh;
    public Material greenBtnMat = new(new Color(0.2f, 1f, 0.3f)) { Name = "lampGreen", Emission = new Color(0.1f, 0.9f, 0.2f) };
    public Material redbtnMat = new(new Color(1f, 0.2f, 0.15f)) { Name = "lampRed", Emission = new Color(0.9f, 0.1f, 0.05f) };
    public Material normalmat = new(new Color(0.25f, 0.25f, 0.27f)) { Name = "lampOff" };
    /// <summary>
    /// Doubles as the flag that a lamp is blinking; null means none is.
    /// </summary>
    public RoutineHandle? blinking;
    public MeshRenderer? blinkingLamp;
    public float blinkInterval = 0.2f;
    /// <summary>
    /// Seconds from the start until the belt is set going; the steps after that count from there,
    /// but the mixer's descent does not.
    /// </summary>
    public float duration = 2.5f;
    public float targetPositionYUp = 0.285f;
    public float targetPositionYDown = -0.282f;
    public float movrDuration = 0.5f;
    public Vector3 initialPosition;
    /// <summary>
    /// Null while the part is not spinning, which is what lets StartSpins begin it again.
    /// </summary>
    public Tween? rotationTween, rotationTween1;

    /// <summary>Machine runs started since the scene began.</summary>
    public int runs;

    /// <summary>From Start until the pouring stops.</summary>
    public bool isRunning;

    /// <summary>
    /// Expects no run in progress; turning the Start button off below holds back a second press.
    /// </summary>
    public void startMachine()
    {
        runs++;
        isRunning = true;
        SetColor();
        StartRoutine(rotateFan());
        AudioManager.Instance?.Play("MachineOnClick");
        if (!TourDone) tutorialHandlerPaintShopRef?.StartTapped();
        paintMachineFanStart();
        StartBlinking(greenBtnMesh, greenBtnMat);
        if (Hub?.startPaintMachineBtn is { } start)
        {
            start.Interactable = false;
            start.NormalColor = UICanvas.startMachineOnGreenBtn;
        }
    }

    /// <summary>The paint takes the colour on the bubble of the customer being served.</summary>
    public void SetColor()
    {
        var colour = colorChooserRef?.color ?? targetRenderer.Color;
        PaintDrops.Paint(targetRenderer, colour);
        paintDropppingColor?.Tint(colour);
        jumpingParticles?.Tint(colour);
        PaintDroppingParticlesMixer?.Tint(colour);
        jumpingParticles2Mixer?.Tint(colour);
    }

    private IEnumerator rotateFan()
    {
        yield return null;
        if (paintMixerSlider is { } slider)
        {
            initialPosition = slider.LocalPosition;
            slider.DoLocalMoveY(targetPositionYDown, movrDuration).SetDelay(1f).OnComplete(onMixerParticles);
        }
        StartSpins();
        // The frame spent on the first yield is taken off, so a 0.02-second frame leaves 2.48 of
        // the 2.5 seconds.
        yield return new WaitSeconds(duration - Time.DeltaTime);
        paintBasketQueueRef?.ProcessQueue();
        // Index 0 is still the basket about to be filled: MoveQueue removes it only after its
        // 3.5-second wait and the moves.
        paintBasketPointsRef = paintBasketQueueRef?.getRefBasket0();
        // Green must stop first, since StartBlinking ignores a call while blinking is set.
        StopBlinking(greenBtnMesh);
        StartBlinking(redBtnMesh, redbtnMat);
        // Counted from the start with the default duration, the fan stops at 5 seconds, the mixer
        // at 6, and the slider rises at 7.5.
        After(2.5f, StopFan);
        After(3.5f, StopMixer);
        if (paintMixerSlider is { } up)
            up.DoLocalMoveY(targetPositionYUp, movrDuration).SetDelay(5f).OnStart(oFFMixerParticles);
        paintBasketQueueRef?.moveBasketToPickUpPosFunc();
        serveFunc();
        // Held locally, so the delayed callback paints this basket even if a later run changes the
        // field.
        var points = paintBasketPointsRef;
        yield return new WaitSeconds(0.15f);
        paintFillObjAnim?.SetBool(Fill, true);
        // Sixteen times the 0.015 layer is 0.24, which brings the surface to 0.26 in a pail 0.3
        // high. The 3.6-second delay matches the wait below, so the paint rises as the pour
        // begins.
        if (points?.insidepaintFill is { } surface)
            surface.DoScale(new Vector3(1f, 16f, 1f), 2f).SetDelay(3.6f).OnStart(() => setBasketInsideColor(points));
        yield return new WaitSeconds(3.6f);
        onPaintDropParticles();
        paintFillObjAnim?.SetBool(Fill, false);
        yield return new WaitSeconds(1.8f);
        offPaintDropParticles();
        // This comes about 8.05 seconds in by default; the surface rises for 0.2 seconds more and
        // the basket leaves at 8.7, so false does not mean the belt is at rest.
        isRunning = false;
    }

    private void StartSpins()
    {
        if (rotationTween is null && fanRotatar is { } fan)
            rotationTween = fan.DoLocalRotate(new Vector3(0f, 0f, FanStep), SpinStepSeconds).SetRelative().SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
        // The mixer's 1.5-second delay equals the slider's 1-second delay plus its 0.5-second
        // descent, so it spins once it is down.
        if (rotationTween1 is null && paintMixerRotator is { } mixer)
            rotationTween1 = mixer.DoLocalRotate(new Vector3(0f, MixerStep, 0f), SpinStepSeconds).SetRelative().SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear).SetDelay(1.5f);
    }

    private void StopFan()
    {
        StopSpin(ref rotationTween, fanRotatar);
        paintMachineFanOff();
    }

    private void StopMixer() => StopSpin(ref rotationTween1, paintMixerRotator);

    /// <summary>A spin stops where it is and comes to rest over a tenth of a second.</summary>
    private static void StopSpin(ref Tween? spin, Transform? part)
    {
        spin?.Kill();
        spin = null;
        part?.DoLocalRotateQuaternion(part.LocalRotation, 0.1f);
    }

    /// <summary>
    /// The basket gets a material built from the present colour, not targetRenderer itself, which
    /// SetColor repaints on each run.
    /// </summary>
    public void setBasketInsideColor(PaintBasketPoints points)
    {
        if (points.insidepaintFill?.GameObject.GetComponentInChildren<MeshRenderer>() is { } surface)
            surface.Material = Palette.Lit(targetRenderer.Color, PaintDrops.Fill, "basketPaint");
    }

    public void paintMachineFanStart() => AudioManager.Instance?.Play("PaintMachineStart");

    public void paintMachineFanOff() => AudioManager.Instance?.Stop("PaintMachineStart");

    public void onMixerParticles() => paintmixerParticles?.SetActive(true);

    public void oFFMixerParticles() => paintmixerParticles?.SetActive(false);

    public void onPaintDropParticles()
    {
        paintDroppingParticles?.SetActive(true);
        AudioManager.Instance?.Play("PaintPouring");
    }

    public void offPaintDropParticles()
    {
        paintDroppingParticles?.SetActive(false);
        // The argument is passed before StopBlinking clears the field, so the lamp still goes
        // dark.
        StopBlinking(blinkingLamp);
        AudioManager.Instance?.Stop("PaintPouring");
    }

    /// <summary>At most one lamp blinks: a second call while one blinks does nothing.</summary>
    public void StartBlinking(MeshRenderer? lamp, Material material)
    {
        if (blinking is not null || lamp is null) return;
        blinkingLamp = lamp;
        blinking = StartRoutine(Blink(lamp, material));
    }

    public void StopBlinking(MeshRenderer? lamp)
    {
        if (blinking is null) return;
        // Blink never ends by itself and would light the lamp again after SetLamp if left running.
        StopRoutine(blinking);
        blinking = null;
        blinkingLamp = null;
        SetLamp(lamp, normalmat);
    }

    private IEnumerator Blink(MeshRenderer lamp, Material material)
    {
        while (true)
        {
            lamp.Material = material;
            yield return new WaitSeconds(blinkInterval);
            lamp.Material = normalmat;
            yield return new WaitSeconds(blinkInterval);
        }
    }

    private static void SetLamp(MeshRenderer? lamp, Material m)
    {
        if (lamp is not null) lamp.Material = m;
    }
}
