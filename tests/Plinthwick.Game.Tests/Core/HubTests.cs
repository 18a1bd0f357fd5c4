/*
 * Checks the hub's figures, stored settings, analytics lines, instruction line and pause menu in a
 * game started from a fresh install. Tests act through the hub, the preferences or simulated
 * input, then compare what the widgets show with what is stored. Those about files read them
 * through the session's file store, and the restart test runs the game twice over the same
 * preferences.
 */
namespace Plinthwick.Game.Tests.Core;

/// <summary>What the player sees and what is stored when the game starts, restarts and the store levels up.</summary>
public sealed class HubTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("cashTxt", "$100.00")]
    [InlineData("speedTxt", "100")]
    [InlineData("dayTxt", "1")]
    [InlineData("storeLvlTxtCounting", "1")]
    public void A_fresh_install_shows_the_starting_figures(string widget, string shown) =>
        Assert.Equal(shown, game.Driver.Text(widget));

    [Fact]
    public void A_fresh_install_has_an_empty_level_bar_and_a_full_energy_bar()
    {
        Assert.Equal(0f, game.Hub.storeSliderBar.Value);
        Assert.Equal(0f, game.Hub.fillImg.FillAmount);
        Assert.Equal(1f, game.Hub.speedTxtVal.Value);
        Assert.StartsWith("cash=$100.00 energy=100 day=1 level=1 bar=0.00 instruction=", game.Driver.StateLine());
    }

    [Fact]
    public void The_first_start_writes_its_defaults_and_a_restart_reads_them_back()
    {
        game.Frame();
        // If the file is missing, the text becomes empty and the key checks fail with a normal
        // assertion message. The quotes around each key keep "Speed" from matching inside a longer
        // name.
        var settings = game.Session.App.Files.ReadText(Engine.Storage.Prefs.FileName) ?? "";
        foreach (var key in new[] { "Cash", "Spent", "Speed", "hintClickCounts", "DayN" }) Assert.Contains($"\"{key}\"", settings);

        game.Prefs.SetFloat("Cash", 251.5f);
        game.Prefs.SetInt("DayN", 4);
        game.Prefs.SetInt("StoreLevel", 3);
        // A day-4 player has had both side-shop tours; an unfinished one would put its step on the line.
        game.Prefs.SetInt("WoodCutterShopTutorial", 1);
        game.Prefs.SetInt("PaintShopTutorial", 1);
        game.Frame();
        game.Restart();

        // The whole line is compared, including an empty instruction at the end, so any leftover
        // tutorial prompt would fail it.
        Assert.Equal("cash=$251.50 energy=100 day=4 level=3 bar=0.00 instruction=", game.Driver.StateLine());
    }

    /// <summary>
    /// Five steps of 0.15 leave 0.75. The sixth would make 0.90 but instead raises the level and
    /// empties the bar, and the seventh starts again at 0.15.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0.75f)]
    [InlineData(6, 2, 0f)]
    [InlineData(7, 2, 0.15f)]
    public void Every_six_sales_raise_the_store_level_and_empty_the_bar(int sales, int level, float bar)
    {
        for (var i = 0; i < sales; i++) game.Hub.increaseStoreLvlBar(0.15f);

        Assert.Equal(level.ToString(), game.Driver.Text("storeLvlTxtCounting"));
        Assert.Equal(level, game.Prefs.GetInt("StoreLevel", 1));
        // Compared to four decimals because repeated float additions of 0.15 are not exact.
        Assert.Equal(bar, game.Prefs.GetFloat("StoreLvlbar"), 4);
        Assert.Equal(bar, game.Hub.fillImg.FillAmount, 4);
    }

    [Fact]
    public void The_start_and_each_level_are_reported_to_analytics()
    {
        // Six steps are just enough for one level-up, which is what produces the events for level
        // 2.
        for (var i = 0; i < 6; i++) game.Hub.increaseStoreLvlBar(0.15f);
        var lines = game.Session.App.Files.ReadText(MyAnalyticsManager.FileName) ?? "";

        Assert.Contains("{\"event\":\"day_started\",\"day_started\":1}", lines);
        Assert.Contains("{\"event\":\"store_Level_Up\",\"store_Level_Up\":0}", lines);
        Assert.Contains("{\"event\":\"store_Level_Up\",\"store_Level_Up\":2}", lines);
        Assert.Contains("\"Level_002\"", lines);
    }

    [Fact]
    public void A_second_hub_removes_itself_and_the_first_stays_in_charge()
    {
        var first = game.Hub;
        UICanvas second;
        // The build scope closes as soon as the object is made, before the frame in which the
        // extra hub has to be gone.
        using (game.Scene.Build()) second = game.Scene.CreateObject("SecondHub").AddComponent(new UICanvas());
        game.Frame();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, UICanvas.Instance);
        Assert.Equal("$100.00", game.Driver.Text("cashTxt"));
    }

    [Fact]
    public void The_instruction_line_shows_what_it_is_given_until_someone_hides_it()
    {
        Assert.False(game.Driver.Shown("instructionPanel"));
        game.Hub.showTxt("Hello there.");
        // A full second passes to show that the text does not vanish by itself in that time.
        game.Run(1f);

        Assert.True(game.Driver.Shown("instructionPanel"));
        Assert.EndsWith("instruction=Hello there.", game.Driver.StateLine());
    }

    [Fact]
    public void Pausing_frees_the_cursor_and_stops_time_until_resumed()
    {
        Assert.True(PlayerInputPolicy.Instance!.WantsCursorCaptured);
        game.Session.App.Input.SetKey(Engine.Input.Key.Escape, true);
        game.Frame();
        // The key is released after one frame, so the rest of the test does not run with Escape
        // held down.
        game.Session.App.Input.SetKey(Engine.Input.Key.Escape, false);

        Assert.True(game.Driver.Shown("pauseMenu"));
        Assert.False(PlayerInputPolicy.Instance.WantsCursorCaptured);
        Assert.Equal(0f, game.Session.App.Time.TimeScale);

        Assert.True(game.Driver.Press("Resume"));
        Assert.False(game.Driver.Shown("pauseMenu"));
        Assert.Equal(1f, game.Session.App.Time.TimeScale);
        Assert.True(PlayerInputPolicy.Instance.WantsCursorCaptured);
        Assert.False(PauseMenu.Instance!.QuitRequested);
        // Press reports whether the button could be pressed, so false here means that the closed
        // menu's Quit button cannot be reached.
        Assert.False(game.Driver.Press("Quit"), "Quit is hidden while the menu is closed");
    }
}
