/*
 * Builds one fully saved store, damages a single file while the game is down, restarts and checks
 * what survived. Three cases are covered: no backup, where only the damaged file's own content may
 * be lost; a good backup, where nothing may be lost; and valid JSON without its expected list,
 * which must count as damage. SavedStore has to run first, since it creates the files and sets the
 * box name and cash that the later checks compare with.
 */
using System.Text;
using Plinthwick.Engine.Storage;
using Plinthwick.Game.Tests.Stock;

namespace Plinthwick.Game.Tests.Saves;

/// <summary>
/// Every save file damaged in every way a crash, a full disk or an editor can leave it: the game starts, says what
/// it did, and loses nothing that another file holds.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const string Rack = "ToolsShovalRack0.json";
    private readonly StockStory story = new();
    /// <summary>
    /// Name of the box left on the floor, used to find it again in the scene after a restart.
    /// </summary>
    private string kept = "";
    private float cash;

    public void Dispose() => story.Dispose();

    private string PathOf(string name) => Path.Combine(story.Game.DataDirectory, name);

    /// <summary>A stocked starter rack, a box on the floor, a delivery on its way and some cash, all saved.</summary>
    private void SavedStore()
    {
        // Leaves a trace in several files: two pieces on shelf 0, the opened box on the floor, one
        // bought item in the cart file and a cash amount in the preferences. Each can then be
        // checked separately.
        var box = story.Deliver();
        story.PickUp(box);
        story.StandAtStarterRack();
        story.PlaceOn(0, taps: 2);
        story.ThrowToTheFloor();
        story.Game.Run(2f);
        kept = box.Name;
        story.Hub.boughtItemsAddedInLists.Add(new BoughtItemsAddedInList("Claw Hammer", 30, StockStory.HammerBox));
        story.Hub.SaveListToFile(story.Hub.boughtItemsAddedInLists, CartFile.FileName);
        story.Game.Prefs.SetFloat(StoredKeys.Cash, 321.5f);
        story.Game.Frame();
        // Read back after a frame, so the later comparison uses what the store really held, not
        // the number written above.
        cash = story.Game.Prefs.GetFloat(StoredKeys.Cash);
        Assert.StartsWith(StockStory.HammerBox, kept);
    }

    public static readonly TheoryData<string, string> Cases = Table();

    /// <summary>
    /// Pairs each of the 7 files with each of the 10 kinds of damage, giving 70 test rows.
    /// </summary>
    private static TheoryData<string, string> Table()
    {
        var data = new TheoryData<string, string>();
        string[] files = [Prefs.FileName, BoxesFile.FileName, CartFile.FileName, ShopHandler.RackListFile, Rack, ManagePanelHandler.SaveFile, ShopHandler.MarketExpansionFile];
        string[] cases = ["empty", "truncated", "wrong shape", "repeated member", "lone surrogate in a name", "lone surrogate in a string", "huge number", "very deep nesting", "50 MB", "unreadable"];
        foreach (var f in files)
            foreach (var c in cases) data.Add(f, c);
        return data;
    }

    /// <summary>
    /// Gives the member name each damaged text is built around, so that the damage hits something
    /// the loader looks for. The rack's file falls to the default, shelves.
    /// </summary>
    private static string MemberOf(string file) => file switch
    {
        Prefs.FileName => "Cash",
        BoxesFile.FileName => "boxes",
        CartFile.FileName => "items",
        ShopHandler.RackListFile => "stringList",
        ManagePanelHandler.SaveFile or ShopHandler.MarketExpansionFile => "dataRef",
        _ => "shelves",
    };

    private void Damage(string file, string how)
    {
        var path = PathOf(file);
        var m = MemberOf(file);
        // Read before the delete, because the truncated and huge number cases are made from the
        // real content. The delete clears the path so that the unreadable case can put a directory
        // there.
        var text = File.ReadAllText(path);
        File.Delete(path);
        switch (how)
        {
            case "empty": File.WriteAllText(path, ""); break;
            case "truncated": File.WriteAllText(path, text[..(text.Length / 2)]); break;
            // Valid JSON, but with an array at the root where an object is expected.
            case "wrong shape": File.WriteAllText(path, "[1, 2]"); break;
            case "repeated member": File.WriteAllText(path, $"{{\"{m}\":[],\"{m}\":[]}}"); break;
            // The surrogate is written as a JSON escape, so the bytes are plain ASCII and the
            // fault only shows when the name is decoded.
            case "lone surrogate in a name": File.WriteAllText(path, $"{{\"\\ud800{m}\":[]}}"); break;
            case "lone surrogate in a string": File.WriteAllText(path, $"{{\"{m}\":[\"\\ud800\"], \"x\": {{\"string\": \"\\udc00\"}}}}"); break;
            // Must stand before the general huge number case, which would otherwise take it. It
            // swaps the 321.5 stored by SavedStore for 1e400, beyond the range of float and
            // double, and leaves the other preferences intact.
            case "huge number" when file == Prefs.FileName:
                File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(text, "321\\.5", "1e400"));
                break;
            case "huge number": File.WriteAllText(path, $"{{\"{m}\":[1e999999, {{\"float\": 1e400}}]}}"); break;
            // 100,000 nested arrays, properly closed, so depth is the only thing wrong; a loader
            // that recursed without a limit could overflow the stack.
            case "very deep nesting": File.WriteAllText(path, $"{{\"{m}\":{new string('[', 100_000)}{new string(']', 100_000)}}}"); break;
            case "50 MB":
                using (var fs = File.Create(path))
                {
                    fs.Write(Encoding.UTF8.GetBytes($"{{\"{m}\":["));
                    // Extends the file to 52,428,800 bytes without building that text in memory.
                    fs.SetLength(50L * 1024 * 1024);
                }
                break;
            // A directory under the file's name makes opening it as a file fail, without relying
            // on permissions that differ between systems.
            case "unreadable": Directory.CreateDirectory(path); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_without_a_good_copy_costs_only_its_own_part(string file, string how)
    {
        SavedStore();
        // The log carries on over the restart, so messages up to this count are skipped and only
        // those from the damaged start are judged.
        var before = story.Game.Logged.Count;

        // Damaged while the game is down: what it stores on quitting must not mend the file first.
        story.Restart(() =>
        {
            Damage(file, how);
            // Without this the loader could restore the backup, and the test would no longer show
            // what a real loss costs.
            File.Delete(PathOf(file + ".bak"));
        });
        story.Game.Run(0.5f);

        var said = story.Game.Logged.Skip(before).Where(l => l.StartsWith("Warning", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(said);
        // Looks for file system entries and not just files, because in the unreadable case the
        // thing set aside is a directory. A huge number is exempt: there a warning is enough and
        // no set-aside copy is demanded.
        if (how != "huge number") Assert.NotEmpty(Directory.GetFileSystemEntries(story.Game.DataDirectory, file + ".corrupt-*"));
        // Each check is skipped only for the file that holds that content. With the cart file
        // damaged, for example, the two shelf pieces, the box and the cash must all still be
        // there.
        if (file != Rack) Assert.Equal(2, story.Shelf(0).items.Count);
        if (file != BoxesFile.FileName) Assert.NotNull(story.Game.Scene.Find(kept));
        if (file != CartFile.FileName) Assert.Single(story.Hub.boughtItemsAddedInLists);
        if (file != Prefs.FileName) Assert.Equal(cash, story.Game.Prefs.GetFloat(StoredKeys.Cash));
        // Holds for each file, even when the rack's own file or the rack list is the damaged one.
        Assert.Contains(story.Shop.racks, r => r.Name == "ToolsShovalRack0");
    }

    [Theory]
    [InlineData(Prefs.FileName)]
    [InlineData(BoxesFile.FileName)]
    [InlineData(CartFile.FileName)]
    [InlineData(ShopHandler.RackListFile)]
    [InlineData(Rack)]
    [InlineData(ManagePanelHandler.SaveFile)]
    [InlineData(ShopHandler.MarketExpansionFile)]
    public void A_damaged_file_comes_back_from_its_last_good_copy(string file)
    {
        SavedStore();

        // The backup is left in place here, so the truncated file must be replaced from it and
        // every later check applies, whichever file was hit.
        story.Restart(() => Damage(file, "truncated"));

        Assert.Contains(story.Game.Logged, l => l.Contains(file, StringComparison.Ordinal) && l.Contains("restored from its last good copy", StringComparison.Ordinal));
        Assert.Equal(2, story.Shelf(0).items.Count);
        Assert.NotNull(story.Game.Scene.Find(kept));
        Assert.Single(story.Hub.boughtItemsAddedInLists);
        Assert.Equal(cash, story.Game.Prefs.GetFloat(StoredKeys.Cash));
    }

    /// <summary>
    /// Each text is valid JSON whose list is absent, misspelt, in the wrong letter case, or an
    /// object where an array belongs. Read as an empty list, it would quietly wipe racks, licences,
    /// sections, cart or boxes.
    /// </summary>
    [Theory]
    [InlineData(ShopHandler.RackListFile, "{}")]
    [InlineData(ShopHandler.RackListFile, "{\"stringlist\":[\"ToolsShovalRack0\"]}")]
    [InlineData(ManagePanelHandler.SaveFile, "{}")]
    [InlineData(ManagePanelHandler.SaveFile, "{\"dataref\":[{\"owned\":true}]}")]
    [InlineData(ShopHandler.MarketExpansionFile, "{}")]
    [InlineData(CartFile.FileName, "{\"item\":[]}")]
    [InlineData(BoxesFile.FileName, "{\"boxes\":{}}")]
    public void A_list_file_that_parses_but_lacks_its_list_is_damaged_not_empty(string file, string content)
    {
        SavedStore();
        // Counted before the restart and then read again through Instance, so a licence list that
        // came back short is noticed.
        var licences = ManagePanelHandler.Instance!.licenseDataRef.dataRef.Count;
        File.WriteAllText(PathOf(file), content);

        story.Restart();

        Assert.Contains(story.Game.Logged, l => l.Contains(file, StringComparison.Ordinal) && l.Contains("restored from its last good copy", StringComparison.Ordinal));
        Assert.Equal(licences, ManagePanelHandler.Instance!.licenseDataRef.dataRef.Count);
        Assert.Single(story.Hub.boughtItemsAddedInLists);
        Assert.NotNull(story.Game.Scene.Find(kept));
        // The exact list is compared, so a rack name that was lost, added or repeated during the
        // restore fails the test.
        Assert.Equal(["ToolsShovalRack0"], story.Shop.racksNamesListSO.stringList);
    }
}
