/*
 * Drives a Canvas with made-up mouse and key states and checks which widget reacts. Frame stands
 * for one turn of the game loop: it sets the pointer, lets the canvas process the input, then ends
 * the input frame, and ClickAt joins a press and a release out of two such frames. Key tests call
 * ProcessKeys directly instead. Canvas and input are fields shared by the helpers, and xUnit makes
 * them anew for each test.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Engine.Tests.UI;

public sealed class UIPointerTests
{
    /// <summary>
    /// The design size, at which the scale is 1 and canvas units equal pixels, so positions can be
    /// read straight from the pins.
    /// </summary>
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly Canvas canvas = new();
    private readonly InputState input = new() { ScreenSize = Screen };

    /// <summary>
    /// Name and text start out the same, so a test that tells them apart has to set Text
    /// afterwards. A button placed at (100, 100) reaches to (200, 150), with its centre at (150,
    /// 125).
    /// </summary>
    private Button AddButton(Widget parent, string name, Vector2 position)
    {
        var b = parent.AddChild(new Button { Name = name, Text = name });
        b.Pin(Anchors.TopLeft, position, new Vector2(100, 50));
        return b;
    }

    /// <summary>
    /// Leaving button out keeps the mouse button as it was, which is how a drag goes on over
    /// several frames. EndFrame has to come after ProcessInput, so that the canvas sees a press or
    /// release in the frame it happens.
    /// </summary>
    private void Frame(Vector2 at, bool? button = null)
    {
        input.MousePosition = at;
        if (button is bool down) input.SetMouseButton(MouseButton.Left, down);
        canvas.ProcessInput(input);
        input.EndFrame();
    }

    private void ClickAt(Vector2 at)
    {
        Frame(at, true);
        Frame(at, false);
    }

    [Fact]
    public void Hit_test_takes_the_top_most_shown_raycast_target()
    {
        var under = AddButton(canvas, "under", new Vector2(100, 100));
        var over = AddButton(canvas, "over", new Vector2(120, 110));
        canvas.AddChild(new Image { RaycastTarget = false, Size = new Vector2(2000, 2000) });
        // Inside both buttons: under spans (100, 100) to (200, 150) and over spans (120, 110) to
        // (220, 160).
        var p = new Vector2(150, 130);

        Assert.Same(over, canvas.HitTest(p, Screen)); // added later, drawn on top; the image lets clicks through
        // A higher sort order beats having been added later.
        under.SortOrder = 5;
        Assert.Same(under, canvas.HitTest(p, Screen));
        under.SetActive(false);
        Assert.Same(over, canvas.HitTest(p, Screen));
        Assert.Null(canvas.HitTest(new Vector2(1000, 600), Screen));

        var popup = canvas.AddChild(new Panel { SortOrder = 10, Active = false });
        var inside = AddButton(popup, "inside", Vector2.Zero);
        var insideCentre = inside.GetScreenRect(Screen).Center;
        Assert.Null(canvas.HitTest(insideCentre, Screen)); // a hidden parent hides its children
        Assert.False(inside.ActiveInHierarchy);
        popup.SetActive(true);
        Assert.Same(inside, canvas.HitTest(insideCentre, Screen));

        // A modal pop-up takes the clicks that miss it too, but not those of what is drawn over it.
        Assert.Null(canvas.HitTest(new Vector2(1000, 600), Screen));
        // The same point hit nothing just above; now the pop-up answers for it although it lies
        // outside its rectangle.
        popup.Modal = true;
        Assert.Same(popup, canvas.HitTest(new Vector2(1000, 600), Screen));
        under.SetActive(true);
        // 20 is above the pop-up's 10, so this button is drawn over it and keeps its clicks.
        under.SortOrder = 20;
        Assert.Same(under, canvas.HitTest(p, Screen));
    }

    [Fact]
    public void A_click_is_a_press_and_a_release_on_the_same_button()
    {
        var place = AddButton(canvas, "place", new Vector2(100, 100));
        var other = AddButton(canvas, "other", new Vector2(400, 100));
        var clicks = 0;
        var otherClicks = 0;
        place.OnClick.AddListener(() => clicks++);
        other.OnClick.AddListener(() => otherClicks++);
        var onPlace = new Vector2(150, 125);

        // The press alone marks the button and takes the mouse from the world, but the click waits
        // for the release.
        Frame(onPlace, true);
        Assert.True(place.IsPressed);
        Assert.True(canvas.ConsumedClick);
        Assert.Equal(0, clicks);
        Frame(onPlace, false);
        Assert.Equal(1, clicks);
        // The release is consumed as well, or the world would react to the second half of a click
        // on the UI.
        Assert.True(canvas.ConsumedClick);
        Frame(onPlace);
        Assert.Equal(1, clicks);
        Assert.True(place.IsHovered);
        Assert.False(canvas.ConsumedClick);

        // Pressed here, released over another button or the world: nobody clicks.
        Frame(onPlace, true);
        // This point is on the other button, which saw a release but no press and so must not
        // click.
        Frame(new Vector2(450, 125), false);
        Frame(onPlace, true);
        Frame(new Vector2(900, 600), false);
        Assert.Equal(1, clicks);
        Assert.Equal(0, otherClicks);

        // A click on the world belongs to the world.
        Frame(new Vector2(900, 600), true);
        Assert.False(canvas.ConsumedClick);
        Assert.False(canvas.PointerOverUI);
        Frame(new Vector2(900, 600), false);

        place.Interactable = false;
        ClickAt(onPlace);
        // Click from code obeys the same rule as the pointer and reports the refusal.
        Assert.False(place.Click());
        Assert.Equal(1, clicks);
        Assert.True(canvas.ConsumedClick); // a disabled button still shields the world
    }

    [Fact]
    public void Listeners_can_be_replaced_even_from_inside_a_click()
    {
        var button = AddButton(canvas, "buy", new Vector2(100, 100));
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("old"));
        button.OnClick.AddListener(() => log.Add("old too"));
        // All of this happens before any click, so neither old listener may ever run.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => log.Add("new"));
        Assert.True(button.Click());
        Assert.Equal(["new"], log);

        // Rebinding while the click runs takes effect from the next click.
        log.Clear();
        // Clears the list it is being called from, then adds a listener to it.
        void Rebind()
        {
            log.Add("first");
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => log.Add("second"));
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(Rebind);
        button.OnClick.AddListener(() => log.Add("same click"));
        ClickAt(new Vector2(150, 125));
        ClickAt(new Vector2(150, 125));
        // The first click runs the listeners it began with, so "same click" is logged although
        // Rebind has just removed it. The second click finds only the new one.
        Assert.Equal(["first", "same click", "second"], log);
    }

    [Fact]
    public void Shortcut_keys_click_the_top_most_usable_button_with_that_key()
    {
        var hudPlace = AddButton(canvas, "place", new Vector2(100, 100));
        var pause = canvas.AddChild(new Panel { SortOrder = 10 });
        var resume = AddButton(pause, "resume", Vector2.Zero);
        // Both buttons share the key, so the panel's sort order of 10 has to decide between them.
        hudPlace.Shortcut = resume.Shortcut = Key.E;
        hudPlace.KeyHint = "E";
        var log = new List<string>();
        hudPlace.OnClick.AddListener(() => log.Add("place"));
        resume.OnClick.AddListener(() => log.Add("resume"));

        // No EndFrame follows, so E still counts as pressed in each later call that is given this
        // input.
        input.SetKey(Key.E, true);
        Assert.True(canvas.ProcessKeys(input));
        Assert.True(canvas.KeyTaken(Key.E));
        Assert.False(canvas.ProcessKeys(new InputState())); // nothing pressed
        // KeyTaken speaks of the latest ProcessKeys call only, and that one took nothing.
        Assert.False(canvas.KeyTaken(Key.E));
        pause.SetActive(false);
        // With the panel hidden, the key falls through to the HUD button.
        Assert.True(canvas.ProcessKeys(input));
        hudPlace.Interactable = false;
        Assert.False(canvas.ProcessKeys(input));
        hudPlace.Interactable = true;
        pause.SetActive(true);
        pause.Modal = true;
        // Nothing in the pop-up answers to E any more, so only its being modal can keep the key
        // from the HUD button, which is usable again.
        resume.Shortcut = Key.Escape;
        Assert.False(canvas.ProcessKeys(input)); // the HUD below an open modal pop-up hears no keys

        // Two entries for five calls with E down or up: the refused ones clicked nothing.
        Assert.Equal(["resume", "place"], log);
        Assert.Equal("[E] place", hudPlace.DisplayText);
    }

    [Fact]
    public void A_blocked_button_takes_no_click_or_key_whatever_its_own_rule_says_until_unblocked()
    {
        var video = AddButton(canvas, "video", new Vector2(100, 100));
        video.Shortcut = Key.B;
        var clicks = 0;
        video.OnClick.AddListener(() => clicks++);
        video.Blocked = true;
        // Set after Blocked on purpose: switching the button's own rule on must not lift the
        // block.
        video.Interactable = true;

        ClickAt(new Vector2(150, 125));
        input.SetKey(Key.B, true);
        Assert.False(canvas.ProcessKeys(input));
        Assert.False(video.Click());
        // IsInteractable joins both flags, so it is false here although Interactable was set to
        // true, and the colour follows it.
        Assert.Equal((0, false, UITheme.ButtonDisabled), (clicks, video.IsInteractable, video.CurrentColor));

        video.Blocked = false;
        // B is still down from before, so the only thing that changed is the block.
        Assert.True(canvas.ProcessKeys(input));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scripts_press_and_read_widgets_by_name_or_label_shown_ones_first()
    {
        // The hidden row is added first, so a search that took the first match would press the
        // wrong plusBtn.
        var hiddenRow = canvas.AddChild(new Widget { Active = false });
        var hiddenPlus = AddButton(hiddenRow, "plusBtn", Vector2.Zero);
        var shownPlus = AddButton(canvas, "plusBtn", Vector2.Zero);
        var place = AddButton(canvas, "placeBtn", new Vector2(0, 100));
        place.Text = "Place";
        place.KeyHint = "E";
        var hiddenPanel = canvas.AddChild(new Panel { Active = false });
        AddButton(hiddenPanel, "setBtn", Vector2.Zero).Text = "SET";
        // Hidden and added ahead of its namesake, for the same reason as the row above.
        hiddenPanel.AddChild(new Label { Name = "cashTxt", Text = "$0.00" });
        canvas.AddChild(new Label { Name = "cashTxt", Text = "$100.00" });
        var log = new List<string>();
        hiddenPlus.OnClick.AddListener(() => log.Add("hidden"));
        shownPlus.OnClick.AddListener(() => log.Add("plus"));
        place.OnClick.AddListener(() => log.Add("place"));

        // The three calls find a button by its name, by its text, and by its text with the key
        // hint in front.
        Assert.True(canvas.Press("plusBtn"));
        Assert.True(canvas.Press("Place"));
        Assert.True(canvas.Press("[E] Place"));
        Assert.False(canvas.Press("SET")); // exists, but hidden
        Assert.False(canvas.Press("nothing"));
        Assert.Equal(["plus", "place", "place"], log);
        Assert.Same(place, canvas.FindButtonByLabel("Place"));
        Assert.Equal("$100.00", canvas.TextOf("cashTxt"));
        // A button's text comes back without the key hint.
        Assert.Equal("Place", canvas.TextOf("placeBtn"));
        Assert.Null(canvas.TextOf("nothing"));
    }

    [Fact]
    public void Slider_drags_with_the_pointer_and_the_wheel_scrolls_a_list()
    {
        // Ten units over 200 pixels from x = 100: x = 150 gives 50 / 200 * 10 = 2.5 and x = 250
        // gives 7.5.
        var slider = canvas.AddChild(new Slider { Min = 0, Max = 10 });
        slider.Pin(Anchors.TopLeft, new Vector2(100, 100), new Vector2(200, 20));
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        Frame(new Vector2(150, 110), true);
        Frame(new Vector2(250, 300)); // dragging off the slider keeps dragging it
        // Far past the right end, so the value stops at 10; the pointer's last position still
        // counts in the frame of the release.
        Frame(new Vector2(500, 300), false);
        Frame(new Vector2(150, 110)); // hover alone changes nothing
        Assert.Equal([2.5f, 7.5f, 10f], seen);

        var list = canvas.AddChild(new ScrollList());
        list.Pin(Anchors.TopLeft, new Vector2(600, 100), new Vector2(300, 200));
        // Ten rows of 50 make 500 of content in a view of 200, so the offset can reach 300 at
        // most.
        for (var i = 0; i < 10; i++) list.Content.AddChild(new Button { Name = "row" + i, Size = new Vector2(0, 50) });
        var row0 = list.Find<Button>("row0")!;
        var row5 = list.Find<Button>("row5")!;
        var inList = new Vector2(700, 125);
        Assert.Same(row0, canvas.HitTest(inList, Screen));
        // Unscrolled, row 5 would cover y 350 to 400, but the list ends at y = 300.
        Assert.Null(canvas.HitTest(new Vector2(700, 380), Screen)); // row 5 lies below the clip

        input.ScrollDelta = -5; // five notches down
        Frame(inList);
        Assert.True(canvas.ConsumedScroll);
        // Five notches give 240, so one notch scrolls 48.
        Assert.Equal(240, list.ScrollOffset);
        // This point is 15 below the list's top, and 15 + 240 = 255 falls in row 5, which covers
        // 250 to 300.
        Assert.Same(row5, canvas.HitTest(new Vector2(700, 115), Screen));
        input.ScrollDelta = -50;
        Frame(inList);
        canvas.Layout(Screen);
        Assert.Equal(300, list.ScrollOffset); // ten rows of 50 in a view of 200
    }

    [Fact]
    public void A_drag_area_reports_each_move_in_canvas_units_at_any_window_size()
    {
        // Twice the design size, so the scale is 2 and the grip covers (200, 200) to (600, 280) in
        // pixels.
        input.ScreenSize = Screen * 2f;
        var grip = canvas.AddChild(new DragArea());
        grip.Pin(Anchors.TopLeft, new Vector2(100, 100), new Vector2(200, 40));
        var moves = new List<Vector2>();
        grip.OnDrag.AddListener(moves.Add);

        Frame(new Vector2(240, 240), true);
        // A move of (100, -20) pixels is reported as half of that, (50, -10).
        Frame(new Vector2(340, 220));
        // The frame of the release still reports its move: (660, 780) / 2 = (330, 390), although
        // the pointer has left the grip.
        Frame(new Vector2(1000, 1000), false);
        // A press outside it drags nothing.
        Frame(new Vector2(50, 50), true);
        // Moves with the button held, but the press began outside the grip.
        Frame(new Vector2(150, 50));
        Frame(new Vector2(150, 50), false);
        Assert.Equal([new Vector2(50, -10), new Vector2(330, 390)], moves);
    }
}
