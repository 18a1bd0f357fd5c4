using Plinthwick.Engine.Animation;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game.Customers;

/// <summary>
/// The one state graph every person shares. The game sets the bools its characters know ("walk",
/// "WalkWithPlank", "givePayment" ...); the graph turns them into one pose state, chosen by a fixed order
/// when several are set, and plays the one-shot gestures (picking, lifting, the card) on their triggers.
/// </summary>
public static partial class PersonAnimator
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string WalkCarryState = "WalkCarry";
    public const string IdleCarryState = "IdleCarry";
    public const string WalkToolState = "WalkTool";
    public const string IdleToolState = "IdleTool";
    public const string GivePaymentState = "GivePayment";
    public const string PlaceLogState = "PlaceLog";
    public const string TalkState = "Talk";
    public const string PickState = "Pick";
    public const string LiftState = "Lift";
    public const string CardInsertState = "CardInsert";

    private const float Fade = 0.25f;

    // A pose state and the sets of bools that call for it (any one set, all bools in it true).
    private sealed record PoseState(string State, AnimationClip Clip, string[][] Wants);

    // Earlier wins when several are wanted at once; Idle, wanting nothing, is what is left.
    private static readonly PoseState[] Poses =
    {
        new(GivePaymentState, new AnimationClip(GivePaymentState, PersonClips.IdleCycle, true, PersonClips.GivePayment), new[] { new[] { P.GivePayment }, new[] { P.GiveCash } }),
        new(PlaceLogState, new AnimationClip(PlaceLogState, PersonClips.IdleCycle, true, PersonClips.PlaceLog), new[] { new[] { P.PlaceLog } }),
        new(WalkToolState, new AnimationClip(WalkToolState, PersonClips.WalkCycle, true, PersonClips.WalkTool), new[] { new[] { P.WalkWithShovalTool } }),
        new(WalkCarryState, new AnimationClip(WalkCarryState, PersonClips.WalkCycle, true, PersonClips.WalkCarry),
            new[] { new[] { P.WalkWithPlank }, new[] { P.WalkWithOtherTools }, new[] { P.WalkWithPlankOrLog }, new[] { P.Walk, P.PickUp } }),
        new(WalkState, new AnimationClip(WalkState, PersonClips.WalkCycle, true, PersonClips.Walk), new[] { new[] { P.Walk } }),
        new(TalkState, new AnimationClip(TalkState, PersonClips.IdleCycle, true, PersonClips.Talk), new[] { new[] { P.Talk } }),
        new(IdleToolState, new AnimationClip(IdleToolState, PersonClips.IdleCycle, true, PersonClips.IdleTool), new[] { new[] { P.IdleWithShovalTool } }),
        new(IdleCarryState, new AnimationClip(IdleCarryState, PersonClips.IdleCycle, true, PersonClips.IdleCarry),
            new[] { new[] { P.IdleWithPlank }, new[] { P.IdleWithOtherTools }, new[] { P.PickUp } }),
        new(IdleState, new AnimationClip(IdleState, PersonClips.IdleCycle, true, PersonClips.Idle), new[] { Array.Empty<string>() }),
    };

    /// <summary>The picking clip, whose grab moment raises <see cref="PersonParams.PickItemsEvent"/>.</summary>
    public static AnimationClip PickClip { get; } =
        new AnimationClip(PickState, PersonClips.PickLength, false, PersonClips.Pick).AddEvent(PersonClips.PickGrab, P.PickItemsEvent);

    /// <summary>Shared by every person; each animator keeps its own parameter values.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var g = new AnimatorController(PersonBones.Rig);
        var states = new AnimatorState[Poses.Length];
        var idle = Array.FindIndex(Poses, x => x.State == IdleState);
        states[idle] = g.AddState(IdleState, Poses[idle].Clip);
        g.DefaultState = states[idle];
        for (var i = 0; i < Poses.Length; i++) states[i] ??= g.AddState(Poses[i].State, Poses[i].Clip);
        var targets = new List<Literal[]>[Poses.Length];
        for (var i = 0; i < Poses.Length; i++) targets[i] = Wanted(i);

        var pick = g.AddState(PickState, PickClip);
        var lift = g.AddState(LiftState, new AnimationClip(LiftState, PersonClips.LiftLength, false, PersonClips.Lift));
        var card = g.AddState(CardInsertState, new AnimationClip(CardInsertState, PersonClips.CardInsertLength, false, PersonClips.CardInsert));
        foreach (var trigger in new[] { P.PickPlank, P.PickShovalTool, P.PickOtherTools })
            g.AddAnyStateTransition(pick).WhenTrigger(trigger).WithDuration(0.2f);
        g.AddAnyStateTransition(card).WhenTrigger(P.CardInsert).WithDuration(0.2f);
        // Lifting starts only from standing empty-handed: a worker stops, then bends for the box.
        states[idle].AddTransition(lift).When(P.PickUp, true).When(P.Walk, false).WithDuration(0.3f);

        for (var from = 0; from < Poses.Length; from++)
            for (var to = 0; to < Poses.Length; to++)
                if (to != from) Connect(states[from], states[to], targets[to], null, null);
        foreach (var oneShot in new[] { pick, lift, card })
            for (var to = 0; to < Poses.Length; to++)
                Connect(oneShot, states[to], targets[to], 1f, null);
        // Put down before it was lifted (the player took the box): stand up at once.
        for (var to = 0; to < Poses.Length; to++)
            Connect(lift, states[to], targets[to], null, new Literal(P.PickUp, false));

        foreach (var name in new[] { P.Idle, P.HoldLog, P.HoldPlanks }) g.AddParameter(name);
        return g;
    }

    private static void Connect(AnimatorState from, AnimatorState to, List<Literal[]> when, float? exitTime, Literal? also)
    {
        foreach (var conj in when)
        {
            if (also is { } a && Array.Exists(conj, l => l.Parameter == a.Parameter && l.Value != a.Value)) continue;
            var t = from.AddTransition(to).WithDuration(Fade);
            if (exitTime is { } exit) t.WithExitTime(exit);
            foreach (var l in conj) t.When(l.Parameter, l.Value);
            if (also is { } extra && !Array.Exists(conj, l => l.Parameter == extra.Parameter)) t.When(extra.Parameter, extra.Value);
        }
    }
}
