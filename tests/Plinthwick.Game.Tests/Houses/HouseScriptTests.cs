/*
 * Plays a written script against a prepared house file in a headless game, then checks the stored
 * flags and that the next house is on site.
 */
using System.Runtime.CompilerServices;
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Houses;

/// <summary>The house play-test script headless: a house finished by customers, celebrated once, sold after a bargain.</summary>
public sealed class HouseScriptTests
{
    /// <summary>
    /// The compiler fills in this source file's path, so the script and House0.json are found
    /// beside the source, not in the build output.
    /// </summary>
    private static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    [Fact]
    public void The_house_script_finishes_a_house_and_sells_it_to_a_buyer()
    {
        // The fixed seed keeps the random draws the same in each run.
        using var play = new HeadlessPlay(File.ReadAllText(Path.Combine(Here(), "house-sale-playthrough.txt")), seed: 1,
            prepare: dir =>
            {
                Directory.CreateDirectory(dir);
                File.Copy(Path.Combine(Here(), "House0.json"), Path.Combine(dir, "House0.json"));
            });
        play.PlayToEnd(60 * 60 * 12);

        var file = HouseFixture.Read(play.Directory, 0);
        Assert.True(file.isHouseSold && file.isHouseCpmpleted && file.isCelebrationDone);
        Assert.False(file.isHouseReadyForSale);
        Assert.Equal(HouseHandler.Instance!.houses[1], HouseHandler.Instance.onSite);
    }
}
