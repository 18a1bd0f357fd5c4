/*
 * Tests the storing and naming code without starting a game: JSON is written into a temporary
 * directory, read back through BoxesFile or RackFile, and the log lines are collected for
 * counting. Loading has two levels of tolerance. A bad record or count is dropped or corrected and
 * the rest kept, while a file that cannot be read as its kind yields null and is renamed with a
 * .corrupt- suffix. The naming tests work on plain strings.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>The save files of boxes and racks as a player (or a player's text editor) leaves them.</summary>
public sealed class StockFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each one a directory to itself.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-stockfiles-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logLines = new();
    private readonly Log log = new();
    private readonly DataFiles files;

    public StockFilesTests()
    {
        log.AddSink((_, m) => logLines.Add(m));
        // The directory has to exist by the time a test writes to PathOf, since File.WriteAllText
        // does not create one.
        files = new DataFiles(dir, log);
    }

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void The_box_file_has_the_documented_shape_indented_by_four()
    {
        var list = new BoxesDataList();
        list.boxes.Add(new ItemsBoxesData("PinePlank3", "PinePlank", true, false, 1.5f, 0f, -2f, 0f, 0.5f, 0f, 0.5f));
        BoxesFile.Save(files, list);
        var text = File.ReadAllText(files.PathOf(BoxesFile.FileName));

        // Carriage returns are stripped so that the check holds with either line ending.
        Assert.StartsWith("{\n    \"boxes\": [\n        {\n            \"name\": \"PinePlank3\",\n            \"itemPrefab\": {\n", text.Replace("\r", ""));
        string[] order = ["\"name\"", "\"itemPrefab\"", "\"instanceID\"", "\"isClosedBox\": true", "\"isBoxEmpty\": false", "\"position\"", "\"x\": 1.5", "\"rotation\"", "\"w\": 0.5"];
        var at = 0;
        // Each search starts where the last one matched, so a member that is present but too early
        // counts as missing.
        foreach (var member in order)
        {
            var found = text.IndexOf(member, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"{member} missing or out of order in\n{text}");
            at = found;
        }
    }

    [Fact]
    public void A_bad_box_record_is_skipped_and_the_others_kept()
    {
        // The first record is kept despite its odd itemPrefab. The second has a flag that is not a
        // boolean and the third has no name, so both are skipped. The fourth leaves out isBoxEmpty
        // and the rotation and is still kept.
        File.WriteAllText(files.PathOf(BoxesFile.FileName), """
            { "boxes": [
              { "name": "PinePlank1", "itemPrefab": 17, "isClosedBox": false, "isBoxEmpty": true,
                "position": { "x": 1, "y": 0, "z": 2 }, "rotation": { "x": 0, "y": 0, "z": 0, "w": 1 } },
              { "name": "Shovel2", "isClosedBox": "perhaps" },
              { "isClosedBox": true },
              { "name": "Shovel3", "isClosedBox": true, "position": { "x": 4, "y": 0, "z": 5 } }
            ] }
            """);

        var list = BoxesFile.Load(files, log);

        Assert.NotNull(list);
        Assert.Equal(["PinePlank1", "Shovel3"], list.boxes.Select(b => b.name));
        Assert.True(list.boxes[0].isBoxEmpty);
        // A missing rotation loads with W = 1, as in the identity rotation, not as all zeros.
        Assert.Equal(1f, list.boxes[1].rotation.ToQuaternion().W);
        Assert.Equal(2, logLines.Count(l => l.Contains("skipped")));
    }

    /// <summary>
    /// Three ways to fail: JSON cut short, valid JSON with an array at the root, and an object
    /// without a "boxes" member.
    /// </summary>
    [Theory]
    [InlineData("{ \"boxes\": [ { \"name\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"crates\": [] }")]
    public void A_box_file_that_is_not_a_box_list_is_moved_aside(string content)
    {
        File.WriteAllText(files.PathOf(BoxesFile.FileName), content);

        Assert.Null(BoxesFile.Load(files, log));
        Assert.False(files.Exists(BoxesFile.FileName));
        Assert.Single(Directory.GetFiles(dir, BoxesFile.FileName + ".corrupt-*"));
    }

    /// <summary>
    /// A free proposal is kept as it is. A taken one moves past the highest number of that
    /// template: with Shovel1 and Shovel4 in use, 1 becomes 5 and not the gap at 2. Numbers of
    /// other templates do not count, so Hammer9 has no effect on shovels.
    /// </summary>
    [Theory]
    [InlineData("Shovel", 0, "", "Shovel0")]
    [InlineData("Shovel", 1, "Shovel1 Shovel4 Hammer9", "Shovel5")]
    [InlineData("Shovel", 2, "Shovel1 Shovel4", "Shovel2")]
    [InlineData("Hammer", 1, "Shovel1", "Hammer1")]
    public void New_box_names_never_repeat_one_in_use(string template, int proposed, string inUse, string expected) =>
        Assert.Equal(expected, BoxNames.NextFree(template, proposed, inUse.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    /// <summary>
    /// Digits are gathered from anywhere in the name, not just its end: "Tools Rack2a3" gives
    /// "Tools Racka" and "23".
    /// </summary>
    [Theory]
    [InlineData("Wooden_box_Empty12", "Wooden_box_Empty", "12")]
    [InlineData("Tools Rack2a3", "Tools Racka", "23")]
    [InlineData("Plain", "Plain", "")]
    public void Names_split_into_template_and_number(string name, string letters, string digits) =>
        Assert.Equal((letters, digits), BoxNames.SeparateDigits(name));

    [Fact]
    public void Hand_edited_rack_counts_are_clamped_and_the_rest_kept()
    {
        File.WriteAllText(files.PathOf("Plank Rack2.json"), """
            { "rackID": 2, "rackName": "Plank Rack2", "fileName": "Plank Rack2", "isRackSomeItems": true, "isRackFull": true,
              "position": { "x": 3, "y": -5.44, "z": 1 }, "rotation": { "x": 0, "y": 90, "z": 0 },
              "shelves": [
                { "shelveID": 0, "itemID": 1, "itemPrice": 7.5, "howManyItemPlaced": -3 },
                { "shelveID": 1, "itemID": 1, "itemPrice": 7.5, "howManyItemPlaced": 40 },
                { "shelveID": 2, "itemID": 1, "itemPrice": 6, "howManyItemPlaced": 2 }
              ] }
            """);

        // The array holds one capacity per shelf. The file lists only three shelves for four
        // capacities, and the fourth comes back empty.
        var data = RackFile.Load(files, log, "Plank Rack2", [4, 4, 4, 4], default, default);

        Assert.NotNull(data);
        Assert.Equal([0, 4, 2, 0], data.shelves.Select(s => s.howManyItemPlaced));
        // The first shelf's count is clamped from -3 to 0, and its product id drops to 0 with it,
        // although the file says 1.
        Assert.Equal([0, 1, 1, 0], data.shelves.Select(s => s.itemID));
        Assert.Equal(90f, data.rotation.y);
        Assert.True(data.isRackSomeItems);
        // The file claims a full rack, but the clamped counts come to 6 of 16, so the flag does
        // not survive loading.
        Assert.False(data.isRackFull);
        Assert.Equal(3, logLines.Count(l => l.Contains("Plank Rack2.json")));
    }

    [Fact]
    public void A_rack_file_that_does_not_parse_is_moved_aside()
    {
        File.WriteAllText(files.PathOf("Cement Rack1.json"), "{ \"rackID\": 1, \"shelves\": [ { \"itemID\": }");

        // A rack file follows the same rule as the box file: null for the caller, and one renamed
        // copy left on disk.
        Assert.Null(RackFile.Load(files, log, "Cement Rack1", [6], default, default));
        Assert.Single(Directory.GetFiles(dir, "Cement Rack1.json.corrupt-*"));
    }
}
