/*
 * Starts the game on prepared house files, adds planks and checks the result in the scene and in
 * the files. Planks fill one wall after another; the last one starts a celebration, after which
 * the house parks and the next takes the site. Files must be written before the GameHost is
 * created or inside the Restart callback, because the houses take their state from them at
 * start-up. The later tests cover what surrounds this: the paying customer, the player's view,
 * controls and carried box, and the row starting again once every house is sold.
 */
using Plinthwick.Game.Tests.Customers;

namespace Plinthwick.Game.Tests.Houses;

/// <summary>Planks onto the walls of the house on the site, wall by wall, through the game's own start-up and files.</summary>
public sealed class HouseBuildingTests
{
    /// <summary>
    /// Read from the static instance on each use, so that after a restart the tests look at the
    /// current handler.
    /// </summary>
    private static HouseHandler Handler => HouseHandler.Instance!;

    /// <summary>
    /// Counts the planks that are switched on, which lets the visible wall be compared with the
    /// stored counter.
    /// </summary>
    private static int Shown(WallObjects wall)
    {
        var n = 0;
        foreach (var p in wall.wallPlanks) n += p.ActiveSelf ? 1 : 0;
        return n;
    }

    /// <summary>
    /// A wall takes ten planks. With 9 on it and 4 brought, one fills wall 0 and three go onto wall
    /// 1, and the sign reads 13/40.
    /// </summary>
    [Theory]
    // planks already on the first wall, planks a customer brings, planks then on walls 0 and 1, wall 0 complete
    [InlineData(9, 1, 10, 0, true)]
    [InlineData(9, 4, 10, 3, true)]
    [InlineData(3, 2, 5, 0, false)]
    public void Planks_fill_the_current_wall_and_overflow_onto_the_next(int before, int brought, int wall0, int wall1, bool complete)
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, [before, 0, 0, 0]);
        using var game = new GameHost(dataDirectory: dir);
        var house = Handler.houses[0];
        Assert.Same(house, Handler.onSite);
        for (var i = 0; i < brought; i++) house.addPlank();
        game.Run(0.5f);

        // Read back from disk, so the counters prove that the planks were saved and not just
        // shown.
        var file = HouseFixture.Read(dir, 0);
        Assert.Equal(wall0, file.walls[0].plankCounter);
        Assert.Equal(wall1, file.walls[1].plankCounter);
        Assert.Equal(wall0, Shown(house.wallObjects[0]));
        Assert.Equal(wall1, Shown(house.wallObjects[1]));
        Assert.Equal(complete, house.wallObjects[0].windowsDoors.ActiveSelf);
        // The customers' standing point follows the wall under construction: wall 1 once wall 0 is
        // complete, otherwise wall 0. Just one of the two may be on, and CharacterHandler must
        // hold that same point.
        var standing = house.wallObjects[complete ? 1 : 0].workerStandPoint;
        Assert.True(standing.ActiveSelf);
        Assert.False(house.wallObjects[complete ? 0 : 1].workerStandPoint.ActiveSelf);
        Assert.Same(standing.Transform, CharacterHandler.Instance!.currentHouseStandPoint);
        Assert.Equal((before + brought) + "/40", house.planksCounting.Text);
    }

    [Fact]
    public void A_restart_shows_the_stored_planks_and_counts_them()
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, [5, 0, 0, 0]);
        using var game = new GameHost(dataDirectory: dir);
        var wall = Handler.houses[0].wallObjects[0];
        // Planks appear in list order, so a counter of 5 means indices 0 to 4 are on and the rest
        // are off.
        for (var s = 0; s < wall.wallPlanks.Count; s++) Assert.Equal(s < 5, wall.wallPlanks[s].ActiveSelf);
        Assert.Equal("5/40", Handler.houses[0].planksCounting.Text);
        Assert.True(Handler.houses[0].planksCounterPanle.ActiveSelf);
        Assert.Equal(HousesScene.Site, Handler.houses[0].Transform.Position);
    }

    [Fact]
    public void A_fresh_game_writes_each_house_file_and_puts_the_first_house_on_the_site()
    {
        using var game = new GameHost();
        for (var n = 0; n < Handler.houses.Count; n++)
        {
            var file = HouseFixture.Read(game.DataDirectory, n);
            Assert.Equal(4, file.walls.Count);
            Assert.All(file.walls, w => Assert.Equal(0, w.plankCounter));
        }
        Assert.Equal(HousesScene.Site, Handler.houses[0].Transform.Position);
        // While the first house is on the site, the second waits on its own spot.
        Assert.Equal(HousesScene.Spots[1], Handler.houses[1].Transform.Position);
        Assert.Equal("0/40", Handler.houses[0].planksCounting.Text);
        Assert.False(game.Hub.allHousesCompleted);
    }

    [Fact]
    public void A_finished_house_is_celebrated_once_parks_and_the_next_house_takes_the_site()
    {
        var dir = HouseFixture.NewDirectory();
        // 39 of 40 planks, so a single one finishes the house.
        HouseFixture.Write(dir, 0, [10, 10, 10, 9]);
        using var game = new GameHost(dataDirectory: dir);
        var house = Handler.houses[0];
        house.addPlank();
        game.Run(0.1f);
        // The celebration starts almost at once; its camera, particles and sound are checked a
        // second later, when they are running.
        Assert.Same(house, Handler.celebrating);
        Assert.Equal(3, game.Prefs.GetInt(StoredKeys.HouseSelTut));
        game.Run(1f);
        Assert.True(house.celebrationCam!.IsLive);
        Assert.True(house.celebrationsParticles!.isPlaying);
        Assert.Contains("houseCelebration", game.Sound.Played);
        // About five seconds after the last plank the celebration must be over and the canvas
        // fully visible again.
        game.Run(4f);
        Assert.Null(Handler.celebrating);
        Assert.False(house.celebrationCam.Enabled);
        Assert.Equal(1f, game.Scene.Canvas.Alpha);

        Assert.Same(Handler.houses[1], Handler.onSite);
        Assert.Equal(HousesScene.Site, Handler.houses[1].Transform.Position);
        // The finished house takes the spot that the next one has just left for the site.
        Assert.Equal(HousesScene.Spots[1], house.Transform.Position);
        Assert.All(house.extras, e => Assert.True(e.ActiveSelf));
        Assert.True(house.selling.ActiveSelf);
        Assert.True(house.arrow.ActiveSelf);
        var file = HouseFixture.Read(dir, 0);
        Assert.True(file.isHouseCpmpleted && file.isHouseReadyForSale && file.isCelebrationDone);
        // The parking spot must be in the file too, or the house could not stand there after the
        // restart below.
        Assert.Equal(HousesScene.Spots[1].X, file.position.x);

        game.Restart();
        game.Run(1f);
        // isCelebrationDone is stored, so the restart must not play the celebration again.
        Assert.Null(Handler.celebrating);
        Assert.Same(Handler.houses[1], Handler.onSite);
        Assert.Equal(HousesScene.Spots[1], Handler.houses[0].Transform.Position);
    }

    [Fact]
    public void The_last_house_parks_on_the_spot_left_free_and_every_house_is_completed()
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, HouseFixture.Full(0), completed: true, celebrated: true);
        HouseFixture.Write(dir, 1, HouseFixture.Full(1), completed: true, celebrated: true);
        var last = HouseFixture.Full(2);
        // One plank short on the last wall, so the house is still on the site when the game
        // starts.
        last[3]--;
        // Marked as celebrated beforehand, so the house can park without the long camera flight
        // and one second is enough.
        HouseFixture.Write(dir, 2, last, celebrated: true);
        using var game = new GameHost(dataDirectory: dir);
        Assert.Same(Handler.houses[2], Handler.onSite);
        Handler.houses[2].addPlank();
        game.Run(1f);
        // No house is left to follow, so the site stays empty and its fence goes.
        Assert.Null(Handler.onSite);
        Assert.True(game.Hub.allHousesCompleted);
        Assert.Equal(HousesScene.Spots[0], Handler.houses[2].Transform.Position);
        Assert.False(Handler.siteFence!.ActiveSelf);
    }

    [Fact]
    public void A_paying_customer_walks_to_the_wall_and_adds_a_plank_per_piece()
    {
        using var story = new SaleStory();
        story.stockShelf(0, 6);
        story.openStore();
        var customer = story.Shopper(1, paysCash: true);
        story.WaitForCustomerAtPayPoint();
        // Counted before serving, because scanning takes the items off the counter.
        var pieces = story.Shop.itemsOnCounter.Count;
        story.stepBehindCounter();
        story.serveCustomerWithCash(customer);
        // The planks go up at the wall and not at the payment, so the test waits for the work and
        // then for the customer to leave.
        story.RunUntil(() => customer.workerTaskDone, 90f, "the customer reaches the wall");
        story.RunUntil(() => customer.GameObject.IsDestroyed, 90f, "the customer walks out");
        var house = Handler.houses[0];
        Assert.Equal(pieces, HouseFixture.Read(story.Game.DataDirectory, 0).walls[0].plankCounter);
        Assert.Equal(pieces, Shown(house.wallObjects[0]));
        Assert.Equal(pieces + "/40", house.planksCounting.Text);
    }

    [Fact]
    public void A_house_finished_while_the_player_works_the_counter_returns_the_view_to_the_counter()
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, [10, 10, 10, 9]);
        using var game = new GameHost(prefs => prefs.SetInt("tutorial", 1), dataDirectory: dir);
        // Puts the player behind the counter before the house is finished, so there is a view to
        // return to.
        game.Hub.setCashierPosition(true);
        game.Run(1f);
        Assert.True(game.Hub.counterVirtualCam2!.Enabled);
        Handler.houses[0].addPlank();
        game.Run(1.5f);
        Assert.True(Handler.houses[0].celebrationCam!.IsLive);
        // The counter's camera must give way while the celebration camera is live.
        Assert.False(game.Hub.counterVirtualCam2.Enabled);
        game.Run(4f);
        Assert.Null(Handler.celebrating);
        Assert.True(game.Hub.counterVirtualCam2.Enabled);
        // The player is still at the counter, so walking stays off and the leave button is
        // offered.
        Assert.True(game.Hub.isPlayerStandOnCounter);
        Assert.False(game.Hub.rigidbodyFirstPersonController!.Enabled);
        Assert.True(game.Hub.leaveCheckOutBtn!.Active);
        // Until the first talk with a buyer, the hand on the leave button shows the way out to the house.
        Assert.True(TutorialHandler.Instance!.content.hands[TutorialContent.Hand3].Active);
        // The taps that scan the counter's items go through the interaction driver: it must be back on.
        Assert.True(game.Hub.headBobRef!.Enabled);
    }

    [Theory]
    // where the player is when a house is finished: walking, or in the timber yard's machine view (nothing to walk with)
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void After_a_celebration_the_player_gets_back_the_controls_it_had(bool atMachine, bool controlsOn)
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, [10, 10, 10, 9]);
        using var game = new GameHost(prefs => prefs.SetInt("tutorial", 1), dataDirectory: dir);
        // In the machine view the walking controls are off already, and the celebration must not
        // switch them on when it ends.
        if (atMachine) game.Hub.setWoodCuttingMachinePos(true);
        game.Run(1f);
        Handler.houses[0].addPlank();
        // Long enough for the celebration to finish, so the controls are read after they have been
        // handed back.
        game.Run(5.5f);
        Assert.Null(Handler.celebrating);
        Assert.Equal(controlsOn, game.Hub.rigidbodyFirstPersonController!.Enabled);
        Assert.Equal(controlsOn, game.Hub.headBobRef!.Enabled);
    }

    [Fact]
    public void The_box_in_the_hands_is_hidden_while_the_camera_circles_the_house_and_comes_back_after()
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, [10, 10, 10, 9]);
        using var game = new GameHost(prefs => prefs.SetInt("tutorial", 1), dataDirectory: dir);
        var box = game.Hub.DeliverBox(Stock.StockStory.HammerBox, game.InFrontOfPlayer(1.2f) with { Y = 0.3f }, System.Numerics.Quaternion.Identity)!;
        game.Run(1.5f);
        game.AimAt(box.Name);
        game.TapAtCrosshair();
        game.Run(1.5f);
        Assert.True(PlayerHandler.Instance!.boxIsOnPlayerhand);
        var drawn = new List<Engine.Rendering.MeshRenderer>();
        box.GameObject.GetComponentsInChildren(drawn);
        // Keeps just the renderers that were drawn before the celebration. One that was already
        // off would otherwise fail the check that they all come back.
        drawn.RemoveAll(r => !r.Enabled);
        Assert.NotEmpty(drawn);

        Handler.houses[0].addPlank();
        game.Run(1f);
        Assert.True(Handler.houses[0].celebrationCam!.IsLive);
        Assert.All(drawn, r => Assert.False(r.Enabled));
        game.Run(4f);
        Assert.Null(Handler.celebrating);
        Assert.All(drawn, r => Assert.True(r.Enabled));
        // The box is hidden and not dropped, so the player must still be holding it.
        Assert.True(PlayerHandler.Instance.boxIsOnPlayerhand);
    }

    [Fact]
    public void Once_every_house_is_sold_the_next_start_builds_the_row_again_from_empty_plots()
    {
        var dir = HouseFixture.NewDirectory();
        // Where a finished row stands: each house on the spot the next one left, the last on the first spot.
        var parked = new[] { HousesScene.Spots[1], HousesScene.Spots[2], HousesScene.Spots[0] };
        // n != 1 leaves only the middle house unsold.
        for (var n = 0; n < 3; n++) HouseFixture.Write(dir, n, HouseFixture.Full(n), completed: true, sold: n != 1, celebrated: true, at: parked[n]);

        // One house still for sale keeps the row standing.
        using var game = new GameHost(prefs => prefs.SetInt("tutorial", 1), dataDirectory: dir);
        Assert.False(game.Hub.allHousesSold);
        Assert.Null(Handler.onSite);
        Assert.True(Handler.houses[2].houseData.isHouseSold);

        // Written during the restart, so that the new start finds all three houses sold.
        game.Restart(() => HouseFixture.Write(dir, 1, HouseFixture.Full(1), completed: true, sold: true, celebrated: true, at: parked[1]));
        // Both flags are false again because the row has already been reset by the time the start
        // is complete.
        Assert.False(game.Hub.allHousesSold);
        Assert.False(game.Hub.allHousesCompleted);
        Assert.Same(Handler.houses[0], Handler.onSite);
        Assert.Equal(HousesScene.Site, Handler.houses[0].Transform.Position);
        for (var n = 0; n < 3; n++)
        {
            // The reset must reach the files as well, or the next start would find the sold houses
            // again.
            var file = HouseFixture.Read(dir, n);
            Assert.False(file.isHouseSold || file.isHouseCpmpleted || file.isHouseReadyForSale);
            Assert.All(file.walls, w => Assert.Equal(0, w.plankCounter));
            // Rebuilt houses are not celebrated a second time.
            Assert.True(file.isCelebrationDone);
            Assert.All(Handler.houses[n].extras, e => Assert.False(e.ActiveSelf));
            Assert.False(Handler.houses[n].sold.ActiveSelf);
            Assert.Equal(0, Shown(Handler.houses[n].wallObjects[0]));
        }
        // Back on their own spots, no longer on the shifted ones where the finished row was
        // parked.
        Assert.Equal(HousesScene.Spots[1], Handler.houses[1].Transform.Position);
        Assert.Equal(HousesScene.Spots[2], Handler.houses[2].Transform.Position);
        Assert.Equal("0/40", Handler.houses[0].planksCounting.Text);
        // Customers must be sent to the first wall of the first house again.
        Assert.Same(Handler.houses[0].wallObjects[0].workerStandPoint.Transform, CharacterHandler.Instance!.currentHouseStandPoint);
    }

    [Fact]
    public void A_finished_house_stored_on_the_site_moves_to_a_free_spot_before_the_next_house_comes()
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, HouseFixture.Full(0), completed: true, celebrated: true);
        var stray = HouseFixture.Read(dir, 0);
        // A finished house stored on the site would stand where the next house has to go.
        stray.position = StoredVector.From(HousesScene.Site);
        File.WriteAllText(Path.Combine(dir, "House0.json"), System.Text.Json.JsonSerializer.Serialize(stray, Engine.Storage.DataFiles.Indented));
        using var game = new GameHost(dataDirectory: dir);
        Assert.Equal(HousesScene.Site, Handler.houses[1].Transform.Position);
        // Which spot it gets is left open. It must be off the site, not shared with the waiting
        // third house, and the same in the file as in the scene.
        Assert.NotEqual(HousesScene.Site, Handler.houses[0].Transform.Position);
        Assert.NotEqual(Handler.houses[2].Transform.Position, Handler.houses[0].Transform.Position);
        Assert.Equal(HouseFixture.Read(dir, 0).position.x, Handler.houses[0].Transform.Position.X);
    }
}
