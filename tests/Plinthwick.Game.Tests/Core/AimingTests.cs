/*
 * Drives a running game through its crosshair and checks what the player would notice: the
 * outline, the crosshair colour, the item label, the instruction line and the sound of a tap. The
 * constructor puts the starter box into the world; a test then turns the view and reads the result
 * from the driver, the hub or the PlayerHandler singleton. xUnit builds a new instance for each
 * test case, so no box, aim or setting carries over, and Dispose ends that case's game.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Tests.Core;

/// <summary>The crosshair over the world: what it highlights, what it says, what a tap does.</summary>
public sealed class AimingTests : IDisposable
{
    private readonly GameHost game = new(prefs => prefs.SetInt("tutorial", 1));

    public AimingTests() => game.PlaceStarterBox();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again on each read, so it needs an object named StarterBox with an Outline in the
    /// scene; if either is absent, the read throws.
    /// </summary>
    private Outline BoxOutline => game.Scene.Find("StarterBox")!.GetComponent<Outline>()!;

    [Fact]
    public void Aiming_at_the_starter_box_offers_to_pick_it_up()
    {
        game.AimAt("tag:pick");

        // Only the end is compared, because the state line begins with cash, energy, day and level
        // figures that do not matter here.
        Assert.EndsWith("instruction=Tap the box to pick it up.", game.Driver.StateLine());
        Assert.True(BoxOutline.Enabled);
        Assert.Equal(UICanvas.CrosshairGreen, game.Hub.detectorIMG.Color);
        Assert.Same(game.Scene.Find("StarterBox")!.GetComponent<boxPickup>(), PlayerHandler.Instance!.senseBox);
        Assert.True(game.Driver.Shown("boxItemName"));
        Assert.Equal("Item: Claw Hammer", game.Driver.Text("boxItemNameTxt"));
    }

    [Fact]
    public void An_empty_box_is_labelled_in_the_players_words()
    {
        // Set before aiming, so the label is made from the empty state. With the flag unset, the
        // same aim reads "Item: Claw Hammer".
        game.Scene.Find("StarterBox")!.GetComponent<boxPickup>()!.isBoxEmpty = true;
        game.AimAt("tag:pick");

        Assert.Equal("Empty box", game.Driver.Text("boxItemNameTxt"));
    }

    [Fact]
    public void Looking_away_at_nothing_switches_the_highlights_off()
    {
        // The highlights have to be on first; otherwise the checks below could pass without
        // anything having been switched off.
        game.AimAt("tag:pick");
        game.LookAtTheSky();

        Assert.False(BoxOutline.Enabled);
        Assert.Equal(UICanvas.CrosshairWhite, game.Hub.detectorIMG.Color);
        Assert.Null(PlayerHandler.Instance!.senseBox);
        Assert.False(game.Driver.Shown("boxItemName"));
    }

    [Fact]
    public void From_one_box_straight_to_a_second_only_the_second_stays_lit()
    {
        var first = game.Scene.Find("StarterBox")!;
        // A neighbour 1.2 units along X lets the aim go from box to box without resting on nothing
        // in between, which is the route the sky test covers.
        var second = game.Scene.Instantiate(GameScene.StarterBoxTemplate, first.Transform.Position + new Vector3(1.2f, 0f, 0f), Quaternion.Identity);
        game.Frame();
        game.AimAt("StarterBox");
        Assert.True(BoxOutline.Enabled);

        // Both boxes come from one template, so the second is aimed at by object and not by name.
        // The result is asserted to stop the test here if the aim fails, and the frame after it
        // lets the game react.
        Assert.True(game.Driver.AimAt(second));
        game.Frame();
        Assert.False(BoxOutline.Enabled);
        Assert.True(second.GetComponent<Outline>()!.Enabled);
    }

    [Fact]
    public void From_the_counter_straight_to_the_laptop_the_counter_goes_dark()
    {
        var layout = Content.StoreLayout.Of(game.Scene)!;
        // The player is sent to one spot up front, and no further Goto follows, so between the two
        // checks the test changes only the aim.
        game.Driver.Goto(new Vector3(22.4f, 0f, 0.1f));
        game.Frame();
        game.AimAt("CashCounter");
        // The counter's outline may sit on a child object, hence the search through children; the
        // laptop's is read from the object itself. Keeping it in a local makes both checks look at
        // the same outline.
        var counter = game.Scene.Find("CashCounter")!.GetComponentInChildren<Outline>()!;
        Assert.True(counter.Enabled);

        game.AimAt("Laptop");
        Assert.True(layout.Laptop.GetComponent<Outline>()!.Enabled);
        Assert.False(counter.Enabled);
    }

    [Fact]
    public void The_pick_up_prompt_leaves_the_instruction_line_with_the_aim()
    {
        game.AimAt("tag:pick");
        Assert.True(game.Driver.Shown("instructionPanel"));
        game.LookAtTheSky();
        Assert.False(game.Driver.Shown("instructionPanel"));
    }

    [Fact]
    public void Tapping_the_aimed_box_grabs_it()
    {
        game.AimAt("tag:pick");
        game.TapAtCrosshair();

        // Shows that a successful grab does play "grab". The tests that expect no grab rely on
        // this, since they look only for the missing sound.
        Assert.Contains("grab", game.Sound.Played);
        Assert.True(game.Scene.Find("StarterBox")!.GetComponent<boxPickup>()!.isBoxPickedByPlayer);
    }

    [Fact]
    public void A_tap_with_nothing_in_the_crosshair_grabs_nothing()
    {
        // The starter box is still in the world, so only the direction of the view keeps the tap
        // from reaching it.
        game.LookAtTheSky();
        game.TapAtCrosshair();

        Assert.DoesNotContain("grab", game.Sound.Played);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Price_tags_react_only_while_the_day_lasts(bool dayOver, bool reacts)
    {
        // The view must be turned before the tag is placed, because InFrontOfPlayer gives a
        // position that depends on where the player stands and faces.
        game.Driver.Look(90f, 0f);
        game.Frame();
        var tag = game.Place("PriceTagA", "PriceTag", game.InFrontOfPlayer(1.5f), new Vector3(0.2f, 0.1f, 0.02f));
        // AddComponent hands back the component it attached, so the text is both on the tag and
        // wired in as priceTxt. The test supplies 7.5 only through this label and 3 only through
        // productId, which is where the expected tagPrice and itemId come from.
        tag.AddComponent(new priceTag { productId = 3, priceTxt = tag.AddComponent(new WorldText { Text = "$7.50" }) });
        game.Hub.gameTimerRef!.timeUp = dayOver;
        game.Prefs.SetInt("tutorial", 1);

        game.AimAt("PriceTagA");
        game.TapAtCrosshair();

        var panel = game.Hub.priceSetHandlerRef!;
        // With the day running, the tap opens the panel for product 3 at 7.5 under a green
        // crosshair. With timeUp set, the panel stays closed, both numbers remain 0 and the
        // crosshair stays white.
        Assert.Equal(reacts, panel.IsOpen);
        Assert.Equal(reacts ? 3 : 0, panel.itemId);
        Assert.Equal(reacts ? 7.5f : 0f, game.Hub.tagPrice);
        Assert.Equal(reacts ? UICanvas.CrosshairGreen : UICanvas.CrosshairWhite, game.Hub.detectorIMG.Color);
    }

    [Fact]
    public void A_click_that_lands_on_a_button_does_not_also_tap_the_world()
    {
        game.AimAt("tag:pick");
        // The button is switched on by hand while the aim rests on the box, so one click has two
        // possible targets: the button and the box behind it.
        game.Hub.throwBtn.SetActive(true);
        var rect = game.Hub.throwBtn.GetScreenRect(game.Session.App.Input.ScreenSize);
        game.Driver.TapScreen(rect.Center);
        // Two frames pass, so that a grab arriving one frame late would still be noticed.
        game.Frame();
        game.Frame();

        Assert.DoesNotContain("grab", game.Sound.Played);
    }

    [Fact]
    public void Walking_forward_for_a_second_covers_about_four_metres_the_way_the_view_faces()
    {
        // A yaw of 90 degrees faces along +X, so forward movement shows up in X and any sideways
        // drift in Z.
        game.Driver.Look(90f, 0f);
        var start = game.Scene.Find("Player")!.Transform.Position;
        game.Session.App.Input.SetAxis("Vertical", 1f);
        game.Run(1f);
        game.Session.App.Input.SetAxis("Vertical", 0f);
        var moved = game.Scene.Find("Player")!.Transform.Position - start;

        Assert.InRange(moved.X, 3.6f, 4.2f);
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.1f);
    }
}
