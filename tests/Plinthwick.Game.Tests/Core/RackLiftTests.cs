/*
 * Checks the timed lift of the starter rack: the ring that fills, the pause while a customer is at
 * a rack, and the state once the rack is carried. StandAtTheStarterRack has to come before the
 * control is pressed, because the control shows only from a suitable spot. One press starts the
 * lift, and after that only game time, passed with Run, moves it on.
 */
namespace Plinthwick.Game.Tests.Core;

/// <summary>Lifting the starter rack with the long press of the take-back-rack control.</summary>
public sealed class RackLiftTests : IDisposable
{
    private readonly GameHost game = new(prefs => prefs.SetInt("tutorial", 1));

    public void Dispose() => game.Dispose();

    private RackMain StarterRack => game.Hub.shopHandlerRes!.racks[0].GetComponent<RackMain>()!;

    /// <summary>
    /// Tries the four sides of the rack in turn, 1.8 units out and at floor height, aiming at the
    /// same shelf each time. It stops at the first side where the control appears, leaving the
    /// player there, and fails the test if none offers it.
    /// </summary>
    private void StandAtTheStarterRack()
    {
        var rack = StarterRack.Transform;
        foreach (var side in new[] { rack.Forward, -rack.Forward, rack.Right, -rack.Right })
        {
            game.Driver.Goto((rack.Position + side * 1.8f) with { Y = 0f });
            game.Frame();
            Assert.True(game.Driver.AimAt(StarterRack.racksNumbers[1].GameObject));
            game.Frame();
            if (game.Driver.Shown("takenBackRack") == true) return;
        }
        Assert.Fail("no side of the starter rack offers to move it");
    }

    [Fact]
    public void The_long_press_lifts_the_rack_after_two_seconds()
    {
        StandAtTheStarterRack();
        Assert.True(game.Driver.Press("takenBackRack"));
        game.Run(1f);
        Assert.True(game.Driver.Shown("fillBar"));
        // One of two seconds has passed, so the ring should be about half full; the range allows
        // for frame steps.
        Assert.InRange(game.Hub.headBobRef!.fillBar.FillAmount, 0.4f, 0.6f);
        Assert.False(game.Hub.headBobRef.isRackPicked);
        // Brings the total to 2.1 seconds, just past the two the lift takes.
        game.Run(1.1f);

        Assert.True(game.Hub.headBobRef.isRackPicked);
        // The head bob component is switched off once the rack is in hand, and the controller's
        // pickedRack then holds the rack's object.
        Assert.False(game.Hub.headBobRef.Enabled);
        Assert.Same(StarterRack.GameObject, game.Hub.rigidbodyFirstPersonController!.pickedRack);
        Assert.True(game.Driver.Shown("placeUiPanel"));
        Assert.False(game.Driver.Shown("fillBar"));
        Assert.True(StarterRack.rackStayedPointCheckRef.customerStop);
    }

    [Fact]
    public void The_long_press_waits_while_a_customer_stands_at_a_rack()
    {
        StandAtTheStarterRack();
        Assert.True(game.Driver.Press("takenBackRack"));
        game.Run(0.5f);
        game.Hub.stoppedRackPicking = true;
        game.Run(3f);
        Assert.False(game.Hub.headBobRef!.isRackPicked);

        game.Hub.stoppedRackPicking = false;
        // With the first 0.5 seconds this makes 2.1. Alone, 1.6 would be too short, so the wait
        // must hold the progress and not reset it.
        game.Run(1.6f);
        Assert.True(game.Hub.headBobRef.isRackPicked);
    }

    [Fact]
    public void The_ring_is_hidden_while_no_rack_is_being_lifted()
    {
        Assert.False(game.Driver.Shown("fillBar"));
        Assert.False(game.Driver.Shown("rackPickIcon"));
    }
}
