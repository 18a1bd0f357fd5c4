/*
 * Opens a side shop's hire panel before its stored cashier has come back, then runs past the
 * restore and checks that the panel is still open and now shows the cashier as on. The paint and
 * woodcutter shops go through the same steps, differing only in story type, stored keys, standing
 * place and title.
 */
using System.Numerics;
using Plinthwick.Game.Tests.Paint;
using Plinthwick.Game.Tests.WoodCutter;

namespace Plinthwick.Game.Tests.Staff;

/// <summary>A side shop's hire panel the player opens before its stored cashier comes back stays open and shows it on.</summary>
public sealed class SideShopCashierRestoreTests
{
    [Theory]
    [InlineData(false, "Hire WoodCutter Cashier")]
    [InlineData(true, "Hire Paint Cashier")]
    public void A_panel_opened_in_the_first_second_survives_the_restore(bool paint, string title)
    {
        GameHost game;
        // The two stories have different types, so the shared steps keep only the game and
        // something to dispose.
        IDisposable owner;
        if (paint)
        {
            var story = new PaintStory(p =>
            {
                p.SetInt(StoredKeys.PaintShopTutorial, 1);
                p.SetInt(StoredKeys.ActivatePaintCasheir, 1);
            });
            (game, owner) = (story.Game, story);
            story.stand(new Vector3(-9.5f, 0f, -2.8f), PaintScene.CashierName);
        }
        else
        {
            var story = new WoodCutterStory(p =>
            {
                // Both values are stored before the game starts: the tour is finished, so it does
                // not hold the day, and the cashier was left on.
                p.SetInt(StoredKeys.WoodCutterShopTutorial, 1);
                p.SetInt(StoredKeys.ActivateWoodCutterCasheir, 1);
            });
            (game, owner) = (story.Game, story);
            story.stand(new Vector3(38f, 0f, -2.8f), "WoodCutterCashier");
        }
        using (owner)
        {
            game.TapAtCrosshair();
            var timer = game.Hub.gameTimerRef!;
            Assert.True(timer.HirePanelOpen);

            // Runs past the restore, which comes about a second and a half after start.
            game.Run(1.6f);

            Assert.True(paint ? game.Hub.isPaintCashierOn : game.Hub.isWoodCutterCashierOn);
            Assert.True(timer.HirePanelOpen, "the cashier's return closed the panel the player had open");
            Assert.Equal(title, timer.titleText!.Text);
            Assert.True(timer.activateDeactivate!.IsOn);
        }
    }
}
