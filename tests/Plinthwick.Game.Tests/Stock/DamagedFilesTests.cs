/*
 * Drives the whole game over real save files: a test has the game save a stocked rack and two
 * boxes, damages one JSON file on disk, restarts, and checks both the rebuilt scene and the log.
 * SavedStore must come first, because it makes the game write the files, and the edit must come
 * before Restart, which reads them again. Each test has a StockStory of its own, so damage done in
 * one cannot reach another.
 */
namespace Plinthwick.Game.Tests.Stock;

/// <summary>Save files a crash or a text editor got at: the game starts, says what it did, keeps the rest.</summary>
public sealed class DamagedFilesTests : IDisposable
{
    private readonly StockStory story = new();

    public void Dispose() => story.Dispose();

    private string PathOf(string name) => Path.Combine(story.Game.DataDirectory, name);

    /// <summary>A stocked starter rack and two boxes on the floor, all saved.</summary>
    private (string kept, string other) SavedStore()
    {
        var box = story.Deliver();
        story.PickUp(box);
        story.StandAtStarterRack();
        story.PlaceOn(0, taps: 2);
        story.ThrowToTheFloor();
        story.Game.Run(3f);
        var other = story.Deliver();
        return (box.Name, other.Name);
    }

    [Fact]
    public void A_box_file_that_does_not_parse_leaves_no_boxes_and_keeps_the_racks()
    {
        var (kept, _) = SavedStore();
        File.WriteAllText(PathOf(BoxesFile.FileName), "{ \"boxes\": [ { \"name\": ");
        // The .bak copy goes as well, so neither copy can supply the boxes.
        File.Delete(PathOf(BoxesFile.FileName + ".bak"));

        story.Restart();

        Assert.Null(story.Game.Scene.Find(kept));
        // The two pieces are recorded in the rack's own file, so losing the box list does not
        // touch them.
        Assert.Equal(2, story.Shelf(0).items.Count);
        Assert.Contains(story.Game.Logged, l => l.Contains(BoxesFile.FileName) && l.Contains("damaged"));
    }

    [Fact]
    public void A_record_whose_template_is_unknown_is_skipped_and_the_others_come_back()
    {
        var (kept, other) = SavedStore();
        // Only the quoted name changes, so the file still parses and the trouble stays within one
        // record. "Anvil7" splits into a template and a number like any box name, but no template
        // is called Anvil.
        var text = File.ReadAllText(PathOf(BoxesFile.FileName)).Replace($"\"{other}\"", "\"Anvil7\"");
        File.WriteAllText(PathOf(BoxesFile.FileName), text);

        story.Restart();

        Assert.NotNull(story.Game.Scene.Find(kept));
        Assert.Null(story.Game.Scene.Find("Anvil7"));
        Assert.Contains(story.Game.Logged, l => l.Contains("Anvil7") && l.Contains("skipped"));
    }

    [Fact]
    public void A_rack_file_that_does_not_parse_leaves_that_rack_empty_and_keeps_the_boxes()
    {
        var (kept, other) = SavedStore();
        var rackFile = PathOf(story.StarterRack.Name + ".json");
        File.WriteAllText(rackFile, "{ \"rackID\": 0, \"shelves\": [");
        File.Delete(rackFile + ".bak");

        story.Restart();

        Assert.All(story.StarterRack.racksNumbers, s => Assert.Empty(s.items));
        Assert.NotNull(story.Game.Scene.Find(kept));
        Assert.NotNull(story.Game.Scene.Find(other));
        Assert.Contains(story.Game.Logged, l => l.Contains(story.StarterRack.Name + ".json") && l.Contains("damaged"));
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(99, 8)]
    public void Hand_edited_counts_are_clamped_to_the_shelf(int edited, int expected)
    {
        SavedStore();
        var rackFile = PathOf(story.StarterRack.Name + ".json");
        // The replacement needs the exact saved text, including the space after the colon. If it
        // matched nothing, the count would stay 2 and the log assertion below would fail.
        File.WriteAllText(rackFile, File.ReadAllText(rackFile).Replace("\"howManyItemPlaced\": 2", $"\"howManyItemPlaced\": {edited}"));
        var capacity = story.Shelf(0).Capacity;

        story.Restart();

        // Shelf looks the shelf up in the restarted scene, so this counts rebuilt pieces. An edit
        // to 99 gives the smaller of 8 and the capacity, and -4 gives 0.
        Assert.Equal(Math.Min(expected, capacity), story.Shelf(0).items.Count);
        Assert.Contains(story.Game.Logged, l => l.Contains($"says {edited} pieces"));
    }
}
