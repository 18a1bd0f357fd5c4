/*
 * Checks the paint catalogue by what it keeps and what it logs: the game's own colours must load
 * without a warning, while faulty JSON loses its bad entries or, when unreadable, yields no
 * buttons.
 */
using Plinthwick.Engine;

namespace Plinthwick.Game.Tests.Paint;

public sealed class PaintColorCatalogueTests
{
    [Fact]
    public void The_games_colours_load_whole_with_red_and_yellow_first_and_every_wanted_colour_mixable()
    {
        var log = new Log();
        var errors = new List<string>();
        log.AddSink((level, message) => { if (level >= LogLevel.Warning) errors.Add(message); });
        var c = PaintColorCatalogue.Load(log);
        Assert.Empty(errors);
        Assert.Equal(8, c.Buttons.Count);
        // Order counts, because the mixer tests tap buttons by index, with red at 0 and yellow at
        // 1.
        Assert.Contains("red", c.Buttons[0].Name);
        Assert.Contains("yellow", c.Buttons[1].Name);
        Assert.True(c.SetColors.Count >= 8);
    }

    [Fact]
    public void A_wanted_colour_no_pair_makes_and_a_broken_button_are_left_out_with_a_log_line()
    {
        var log = new Log();
        var errors = new List<string>();
        log.AddSink((level, message) => { if (level >= LogLevel.Error) errors.Add(message); });
        // Red and yellow average to (1, 0.5, 0), so that wanted colour stays. No pair gives 0.3
        // grey, and [1, 1] lacks a channel.
        var c = PaintColorCatalogue.Parse("""
            { "buttons": [ { "name": "redBtn", "rgb": [1, 0, 0] }, { "name": "yellowBtn", "rgb": [1, 1, 0] }, { "name": "", "rgb": [2, 0, 0] } ],
              "setColors": [ [1, 0.5, 0], [0.3, 0.3, 0.3], [1, 1] ] }
            """, log);
        Assert.Equal(2, c.Buttons.Count);
        Assert.Equal([new Engine.Rendering.Color(1f, 0.5f, 0f)], c.SetColors);
        Assert.Equal(4, errors.Count); // the bad button, the count, the unmixable colour, the short colour
        // Parsed after the error count is checked, since it writes to the same log.
        Assert.Empty(PaintColorCatalogue.Parse("{ not json", log).Buttons);
    }
}
