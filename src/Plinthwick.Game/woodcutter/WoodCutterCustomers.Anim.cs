/*
 * Turns a CustomerAnimState into animator parameters for the walking, serving and paying methods
 * of this class. Each case writes just the parameters it names, so the others keep what an earlier
 * state left, and the pose depends on the order of the calls.
 */
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

// The animation states as parameter settings, applied in the listed order.
public sealed partial class WoodCutterCustomers
{
    public void Play(CustomerAnimState state)
    {
        var a = anim;
        // Without an animator a state change does nothing, and the walk itself carries on.
        if (a is null) return;
        switch (state)
        {
            case CustomerAnimState.WalkWithLog:
                a.SetBool(P.WalkWithPlankOrLog, true);
                a.SetBool(P.HoldLog, true);
                a.SetBool(P.IdleWithPlank, false);
                break;
            case CustomerAnimState.WalkWithLog2:
                a.SetBool(P.PlaceLog, false);
                a.SetBool(P.Idle, false);
                a.SetBool(P.IdleWithPlank, false);
                a.SetBool(P.HoldLog, false);
                a.SetBool(P.WalkWithPlankOrLog, true);
                a.SetBool(P.HoldPlanks, true);
                break;
            case CustomerAnimState.placeLog:
                a.SetBool(P.PlaceLog, true);
                a.SetBool(P.WalkWithPlankOrLog, false);
                break;
            case CustomerAnimState.IdleWithLog:
                a.SetBool(P.IdleWithPlank, true);
                a.SetBool(P.WalkWithPlankOrLog, false);
                break;
            case CustomerAnimState.IdleEmpty:
                a.SetBool(P.WalkWithPlankOrLog, false);
                a.SetBool(P.IdleWithPlank, false);
                a.SetBool(P.Walk, false);
                a.SetBool(P.Idle, true);
                break;
            // Walk stays true until IdleEmpty, the one case that clears it.
            case CustomerAnimState.WalkEmpty:
                a.SetBool(P.Walk, true);
                break;
            // A trigger, unlike the bools, so no case here has to reset it.
            case CustomerAnimState.pickPlank:
                a.SetTrigger(P.PickPlank);
                break;
            // GiveCash outlives this state: no case clears it, so MoveToExit or
            // closeCashGivingAnim must.
            case CustomerAnimState.IdleWithLog2:
                a.SetBool(P.IdleWithPlank, false);
                a.SetBool(P.WalkWithPlankOrLog, false);
                a.SetBool(P.GiveCash, true);
                break;
        }
    }
}
