/*
 * Follows the paint machine through a whole run, and then through the end of the day, by reading
 * the shop's and machine's own parts. The run test samples every frame and gathers what it saw in
 * flags, since lamps and fan change from moment to moment, and checks afterwards that all has come
 * to rest. The other test winds the day's timer down and compares the closed look with the stored
 * cashier choice.
 */
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>One run of the paint machine seen from its parts: the lamps, the spins, the sounds, the paint's colour.</summary>
public sealed class PaintMachineTests
{
    [Fact]
    public void A_run_blinks_one_lamp_at_a_time_in_the_front_colour_and_everything_stops_after_the_pour()
    {
        using var story = new PaintStory(p => p.SetInt(StoredKeys.PaintShopTutorial, 1));
        var shop = story.Shop;
        // The front customer must be in place first, because its bubble supplies the colour read
        // next.
        story.openAndWaitForFront();
        var wanted = shop.colorChooserRef!.color;
        // Started directly, with no mixing and no player at the machine, so only the run itself is
        // under test.
        shop.startMachine();
        Assert.Equal(wanted, shop.targetRenderer.Color);
        Assert.True(story.Game.Sound.Voices["PaintMachineStart"].Playing);
        bool greenLit = false, redLit = false, both = false, fanTurned = false;
        var fanStart = shop.fanRotatar!.LocalRotation;
        for (var t = 0f; t < 9f; t += GameHost.Step)
        {
            story.Game.Frame();
            // A lamp counts as lit while its mesh carries its own lit material; at rest both carry
            // normalmat.
            var g = shop.greenBtnMesh!.Material == shop.greenBtnMat;
            var r = shop.redBtnMesh!.Material == shop.redbtnMat;
            // Green must light before 2.5 seconds and red after 2.6; the gap keeps the handover
            // out of both checks, while an overlap is looked for in every frame.
            greenLit |= g && t < 2.5f;
            redLit |= r && t > 2.6f;
            both |= g && r;
            fanTurned |= shop.fanRotatar.LocalRotation != fanStart;
        }
        Assert.True(greenLit && redLit && fanTurned);
        Assert.False(both);
        Assert.False(shop.isRunning);
        Assert.Same(shop.normalmat, shop.greenBtnMesh!.Material);
        Assert.Same(shop.normalmat, shop.redBtnMesh!.Material);
        Assert.False(story.Game.Sound.Voices["PaintMachineStart"].Playing);
        Assert.False(story.Game.Sound.Voices["PaintPouring"].Playing);
        Assert.False(shop.paintDroppingParticles!.ActiveSelf);
        Assert.Null(shop.rotationTween);
        Assert.Null(shop.rotationTween1);
        // A cleared tween alone does not prove the fan stopped, so its rotation is compared again
        // a second later.
        var fanStill = shop.fanRotatar.LocalRotation;
        story.Game.Run(1f);
        Assert.Equal(fanStill, shop.fanRotatar.LocalRotation);
    }

    [Fact]
    public void The_day_ends_with_the_paint_cashier_off_and_the_closed_look_back_and_its_stored_choice_kept()
    {
        using var story = new PaintStory(p =>
        {
            p.SetInt(StoredKeys.PaintShopTutorial, 1);
            p.SetInt(StoredKeys.ActivatePaintCasheir, 1);
        });
        story.Game.Run(2f);
        Assert.True(story.Hub.isPaintCashierOn);
        var machine = story.Machine;
        Assert.False(machine.glassWall1!.ActiveSelf);
        var paneScale = new System.Numerics.Vector3(PaintMachine.GlassFlat.X, 1f, PaintMachine.GlassFlat.Z);
        // Half a second on the timer brings the end of the day within the two seconds run next.
        story.Hub.gameTimerRef!.timestart = 0.5f;
        story.Game.Run(2f);
        Assert.False(story.Hub.isPaintCashierOn);
        // Closing switches the cashier off in the hub only; the preference must stay 1, or the
        // player's choice would be lost overnight.
        Assert.Equal(1, story.Game.Prefs.GetInt(StoredKeys.ActivatePaintCasheir));
        foreach (var wall in new[] { machine.glassWall1, machine.glassWall2, machine.glassWall3 }) Assert.True(wall!.ActiveSelf);
        Assert.Equal(paneScale, machine.glassObj1!.Transform.LocalScale);
        foreach (var tag in new[] { machine.doorTagOutline1, machine.doorTagOutline2, machine.doorTagOutline3 })
            Assert.False(tag!.GameObject.GetComponent<BoxCollider>()!.Enabled);
        // With the cashier off the machine is the player's again.
        Assert.True(machine.allCols.TrueForAll(c => c.Enabled));
    }
}
