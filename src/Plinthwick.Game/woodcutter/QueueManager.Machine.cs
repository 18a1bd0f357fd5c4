/*
 * Runs the machine as a chain of timed coroutines that share currentLog, logPlacingPos and
 * tempPlanks. startMachine starts two side by side: one lays the log on logPlacingPos, the other
 * waits, then slides that same transform to the blade with the log as its child. At the end of the
 * ride the log is destroyed and a third routine brings out the planks, lists them in tempPlanks
 * and calls serveFunc. pickPlank then hands that list to one customer. Only their delays keep the
 * first two routines in order.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

// One run of the wood-cutting machine: the log is laid on the table, rides under the lowered spinning blade, and
// three planks come out onto the out-table for the served customer to pick up.
public sealed partial class QueueManager
{
    /// <summary>
    /// The log must be down before the carrier moves: LayDownWait + LaySlide is 0.5 + 0.25 = 0.75
    /// s, which leaves 0.47 s before CutWait ends at 1.22 s. Keep that margin when changing any of
    /// the three.
    /// </summary>
    public const float LayDownWait = 0.5f, LaySlide = 0.25f, CutWait = 1.22f, CarrierSpeed = 13f, PlankSettle = 0.2f;
    /// <summary>
    /// Local positions of the carrier, in its parent's space. Only Z differs, so the ride is a
    /// straight 3.11 units, covered in "duration" seconds.
    /// </summary>
    public static readonly Vector3 RideEnd = new(4.573f, 1.467f, -0.75f), RideStart = new(4.573f, 1.467f, -3.86f);

    public GameObject? bladeMover;
    public GameObject? bladeParticles;
    public GameObject? blade;
    public string woodLog = WoodLog.LogTemplate;
    public Vector3 initialPoint;
    public Transform? plankOutMover;
    public GameObject? plankOutParticles;
    public Vector3 midPosition;
    /// <summary>
    /// Plank templates, paired by index with placePlankPos: planksObj[1] ends on placePlankPos[1].
    /// </summary>
    public string[] planksObj = [];
    /// <summary>
    /// Planks of the current run that nobody has taken yet; outPlankFromMachine adds to it and
    /// PickPlanks empties it.
    /// </summary>
    public readonly List<GameObject> tempPlanks = new();
    public Transform[] placePlankPos = [];
    /// <summary>
    /// Both the place the log is laid and the carrier that rides under the blade, which is why
    /// moving it takes the log along.
    /// </summary>
    public Transform? logPlacingPos;
    public float duration = 1.5f;
    public float targetPositionYUp = 2.2f;
    public float targetPositionYDown = 1.907f;
    public float movrDuration = 0.5f;
    public Vector3 initialPosition;
    public Tween? rotationTween;

    /// <summary>The blade turns only between the cut's start and shortly after the log has passed.</summary>
    public bool bladeSpinning;

    /// <summary>Machine runs started since the scene began.</summary>
    public int runs;

    public const float BladeDegreesPerSecond = 3600f;

    /// <summary>
    /// Needs a customer standing at the machine. The flag is cleared at the end, so a second tap
    /// does nothing until it is set again and one log cannot start two runs.
    /// </summary>
    public void startMachine()
    {
        if (!isCustomerStandAtMachine) return;
        runs++;
        StartRoutine(moveLog());
        placeLogMethod();
        AudioManager.Instance?.Play("MachineOnClick");
        var machine = Machine;
        if (machine is not null) machine.isMachineOn = true;
        if (Hub?.startCuttingMachineBtn is { } start) start.Interactable = false;
        machine?.onMachine();
        if (!TourDone) tutorialHandlerWoodCutterShopRef?.StartTapped();
        isCustomerStandAtMachine = false;
    }

    public void placeLogMethod() => StartRoutine(placeLogOnTable());

    private IEnumerator placeLogOnTable()
    {
        // Held in a local so that the customer told to start placing is also the one told to stop,
        // even if currentWDCCustomer changes during the waits.
        var customer = currentWDCCustomer;
        customer?.placeLogOnTable(true);
        yield return new WaitSeconds(LayDownWait);
        var log = currentLog;
        if (log is null || log.IsDestroyed || logPlacingPos is null)
        {
            // With no log to lay, the customer is still released from the placing state.
            customer?.placeLogOnTable(false);
            yield break;
        }
        // Keeps the world pose on reparenting, so the slide starts from where the customer held
        // the log.
        log.Transform.SetParent(logPlacingPos, true);
        var fromPos = log.Transform.LocalPosition;
        var fromRot = log.Transform.LocalRotation;
        var lying = LyingOnTable(fromRot);
        for (var t = 0f; t < LaySlide; t += Time.DeltaTime)
        {
            var k = MathF.Min(1f, t / LaySlide);
            log.Transform.LocalPosition = Vector3.Lerp(fromPos, Vector3.Zero, k);
            log.Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(fromRot, lying, k));
            yield return null;
        }
        // The loop ends before its fraction reaches 1, so the exact resting pose is set here.
        log.Transform.LocalPosition = Vector3.Zero;
        log.Transform.LocalRotation = lying;
        log.Transform.LocalScale = Vector3.One;
        customer?.placeLogOnTable(false);
    }

    /// <summary>
    /// Turned 170° about Y, a held log scores cos 85° ≈ 0.09 against identity and sin 85° ≈ 1.0
    /// against this, so it settles on the half turn. Absolute values are compared because q and -q
    /// are the same rotation.
    /// </summary>
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// The log reads the same either end first, so it settles the way nearer to how it was held: a customer holding
    /// it the other way round would otherwise swing it across the table while laying it down.
    /// </summary>
    public static Quaternion LyingOnTable(Quaternion held) =>
        MathF.Abs(Quaternion.Dot(held, Quaternion.Identity)) >= MathF.Abs(Quaternion.Dot(held, HalfTurn)) ? Quaternion.Identity : HalfTurn;

    private IEnumerator moveLog()
    {
        yield return new WaitSeconds(CutWait);
        var carrier = logPlacingPos;
        if (carrier is null) yield break;
        // The ride starts from wherever the carrier stands; RideStart is used only to send it back
        // afterwards.
        var from = carrier.LocalPosition;
        if (bladeMover is not null)
        {
            initialPosition = bladeMover.Transform.LocalPosition;
            bladeMover.Transform.DoLocalMoveY(targetPositionYDown, movrDuration);
        }
        bladeParticles?.SetActive(true);
        bladeSpinning = true;
        woodCutterSFX();
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            carrier.LocalPosition = Vector3.Lerp(from, RideEnd, MathF.Min(1f, t / duration));
            yield return null;
        }
        carrier.LocalPosition = RideEnd;
        var log = currentLog;
        if (log is null || log.IsDestroyed) yield break;
        bladeMover?.Transform.DoLocalMoveY(targetPositionYUp, movrDuration);
        bladeParticles?.SetActive(false);
        // The blade keeps turning, with its sound, for half a second while it rises.
        After(0.5f, StopBlade);
        Scene.Destroy(log);
        // Cleared along with the log, so no later step works on a destroyed object.
        currentLog = null;
        plankOutParticles?.SetActive(true);
        carrier.LocalPosition = RideStart;
        StartRoutine(outPlankFromMachine());
    }

    private void StopBlade()
    {
        bladeSpinning = false;
        woodCutterSFXStop();
    }

    private IEnumerator outPlankFromMachine()
    {
        var mover = plankOutMover;
        if (mover is null) yield break;
        // Three planks at most, fewer if either array is shorter; with none, the machine is still
        // switched off and serveFunc still runs.
        for (var i = 0; i < 3 && i < planksObj.Length && i < placePlankPos.Length; i++)
        {
            var plank = Scene.Instantiate(planksObj[i], Vector3.Zero, Quaternion.Identity, mover);
            plank.Transform.LocalPosition = Vector3.Zero;
            plank.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            tempPlanks.Add(plank);
            AudioManager.Instance?.Play("PlankOutSFx");
            yield return MoveToPoint(mover, midPosition);
            var place = placePlankPos[i];
            // MoveToPoint works in the mover's parent space, so the world position of the place is
            // converted first; a mover without a parent uses it as it is.
            var target = mover.Parent is { } frame ? Vector3.Transform(place.Position, frame.WorldToLocal) : place.Position;
            yield return MoveToPoint(mover, target);
            mover.LocalPosition = target;
            // The plank must leave the mover before the mover returns to initialPoint, or it would
            // be carried back too.
            plank.Transform.SetParent(place, false);
            plank.Transform.LocalPosition = Vector3.Zero;
            plank.Transform.LocalRotation = Quaternion.Identity;
            yield return new WaitSeconds(0.1f);
            mover.LocalPosition = initialPoint;
        }
        Machine?.offMachine();
        plankOutParticles?.SetActive(false);
        AudioManager.Instance?.Stop("PlankOutSFx");
        // Comes last, once the planks are on their places and listed in tempPlanks for pickPlank.
        serveFunc();
    }

    private IEnumerator MoveToPoint(Transform mover, Vector3 target)
    {
        while (Vector3.Distance(mover.LocalPosition, target) > 0.01f)
        {
            var d = target - mover.LocalPosition;
            var step = CarrierSpeed * Time.DeltaTime;
            // Snaps to the target when the rest is no longer than one step (about 0.22 at 60
            // frames a second), so a long frame cannot overshoot and swing back and forth.
            mover.LocalPosition = d.Length() <= step ? target : mover.LocalPosition + Vector3.Normalize(d) * step;
            yield return null;
        }
        mover.LocalPosition = target;
    }

    /// <summary>The served customer takes the run's planks: over the shoulder first, then into the left hand.</summary>
    public void pickPlank(WoodCutterCustomers customer) => StartRoutine(PickPlanks(customer));

    private IEnumerator PickPlanks(WoodCutterCustomers customer)
    {
        // Copied before the shared list is cleared, so planks of a later run do not mix with the
        // ones being carried.
        var planks = new List<GameObject>(tempPlanks);
        tempPlanks.Clear();
        if (customer.holdingPlankLeftShoulder is { } shoulder)
        {
            yield return LerpAllPlanks(planks, shoulder);
            yield return new WaitSeconds(0.25f);
        }
        if (customer.holdingPlankLeftHand is { } hand) yield return LerpAllPlanks(planks, hand);
    }

    private IEnumerator LerpAllPlanks(List<GameObject> planks, Transform holder)
    {
        var count = Math.Min(3, planks.Count);
        var from = new (Vector3 Pos, Quaternion Rot)[count];
        for (var i = 0; i < count; i++)
        {
            // Checked in every pass, since a plank may be destroyed between frames; its slot
            // stays, so the others keep their place in the stack.
            if (planks[i].IsDestroyed) continue;
            planks[i].Transform.SetParent(holder, true);
            from[i] = (planks[i].Transform.LocalPosition, planks[i].Transform.LocalRotation);
        }
        for (var t = 0f; t < PlankSettle; t += Time.DeltaTime)
        {
            var k = MathF.Min(1f, t / PlankSettle);
            for (var i = 0; i < count; i++)
            {
                if (planks[i].IsDestroyed) continue;
                var p = planks[i].Transform;
                p.LocalPosition = Vector3.Lerp(from[i].Pos, PlankHeld(i), k);
                p.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(from[i].Rot, Quaternion.Identity, k));
                p.LocalScale = Vector3.Lerp(p.LocalScale, Vector3.One, k);
            }
            yield return null;
        }
        for (var i = 0; i < count; i++)
        {
            if (planks[i].IsDestroyed) continue;
            planks[i].Transform.LocalPosition = PlankHeld(i);
            planks[i].Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Where plank i sits in the customer's hand: stacked 0.06 apart.</summary>
    public static Vector3 PlankHeld(int i) => new(0f, 0.06f * i, 0f);

    public void woodCutterSFX() => AudioManager.Instance?.Play("WoodCutterSFX");

    public void woodCutterSFXStop() => AudioManager.Instance?.Stop("WoodCutterSFX");

    protected override void Update()
    {
        // 3600° a second is ten turns, or 60° per frame at 60 frames a second. The turn is
        // multiplied on the right, so it is about the blade's own Z axis.
        if (bladeSpinning && blade is not null)
            blade.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, BladeDegreesPerSecond * MathUtil.Deg2Rad * Time.DeltaTime);
    }
}
