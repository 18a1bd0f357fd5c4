/*
 * Checks the door sign through a running game: each test turns it, then reads back its yaw, face
 * texts, lamps, sound and the hub's open flag. The first test taps it as a player would through
 * SaleStory, which runs 0.6 s after the tap so that the turn is over before anything is read. The
 * others call doorTagOpenClose directly, which lets them choose how many frames pass between calls
 * or skip the walk to the door.
 */
using Plinthwick.Engine;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>The door sign: its turn, its texts and lamps, and the main tutorial's open-looking but shut store.</summary>
public sealed class DoorSignTests
{
    /// <summary>
    /// Compared through DeltaAngle, because one heading can be written two ways: a closed sign read
    /// as 270 is 0 away from -90.
    /// </summary>
    private static float SignYaw(GameHost game) => game.Scene.Find("DoorSignLeft")!.Transform.LocalEulerAngles.Y;

    [Fact]
    public void The_sign_turns_open_and_closed_with_its_texts_and_lamps()
    {
        using var story = new SaleStory();
        var game = story.Game;
        Assert.Equal(UICanvas.ShopClosedText, game.Driver.Text(CustomersScene.DoorTextName));

        story.tapDoorSign();
        Assert.True(story.Hub.doorOnOff);
        Assert.Equal("SHOP OPEN", game.Driver.Text(CustomersScene.DoorTextName));
        Assert.Equal(0f, MathUtil.DeltaAngle(SignYaw(game), 90f), 3);
        Assert.True(game.Driver.Shown("OpenLight0"));
        AssertBothFacesRead(game, "SHOP OPEN");
        Assert.False(game.Driver.Shown("ClosedLight1"));
        Assert.Contains("through", game.Sound.Played);

        story.tapDoorSign();
        Assert.False(story.Hub.doorOnOff);
        Assert.Equal("SHOP CLOSED!", game.Driver.Text(CustomersScene.DoorTextName));
        Assert.Equal(0f, MathUtil.DeltaAngle(SignYaw(game), -90f), 3);
        Assert.False(game.Driver.Shown("OpenLight1"));
        Assert.True(game.Driver.Shown("ClosedLight0"));
        AssertBothFacesRead(game, "SHOP CLOSED!");
    }

    // The sign turns half a circle, so without this the street side read "SHOP OPEN" while the store was shut.
    private static void AssertBothFacesRead(GameHost game, string text)
    {
        foreach (var face in new[] { "OpenFace", "ClosedFace" })
            Assert.Equal(text, game.Scene.Find("DoorSignLeft")!.Transform.Find(face)!.GameObject.GetComponent<Engine.Rendering.WorldText>()!.Text);
    }

    [Fact]
    public void A_tap_while_the_sign_turns_changes_nothing()
    {
        using var story = new SaleStory();
        story.Hub.doorTagOpenClose();
        story.Game.Frame();
        // This call comes one frame into the turn. Were it obeyed, the sign would end at -90 with
        // doorOnOff false.
        story.Hub.doorTagOpenClose();
        story.Game.Run(1f);
        Assert.True(story.Hub.doorOnOff);
        Assert.Equal(0f, MathUtil.DeltaAngle(SignYaw(story.Game), 90f), 3);
    }

    [Fact]
    public void Opening_during_the_main_tutorial_shows_shop_open_but_lets_nobody_in()
    {
        using var game = new GameHost();
        game.Hub.hasInventory = true;
        game.Hub.doorTagOpenClose();
        // Twenty seconds of game time give a shopper the chance to come in, so the empty customer
        // list means something.
        game.Run(20f);
        Assert.Equal("SHOP OPEN", game.Driver.Text(CustomersScene.DoorTextName));
        Assert.False(game.Hub.doorOnOff);
        Assert.Empty(CharacterHandler.Instance!.customerList);
    }
}
