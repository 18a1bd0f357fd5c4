using System.Runtime.CompilerServices;
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Progression;

/// <summary>The manage-tab play-test script headless: a licence and a section bought at the laptop, kept over a restart.</summary>
public sealed class ManageScriptTests
{
    private static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    [Fact]
    public void The_manage_script_buys_a_licence_and_a_section_that_stay_bought()
    {
        using var play = new HeadlessPlay(File.ReadAllText(Path.Combine(Here(), "manage-playthrough.txt")));
        play.PlayToEnd(5000);
        Assert.Contains("\"open\": true", play.ReadFile(ShopHandler.MarketExpansionFile));
        Assert.True(UICanvas.Instance!.shopHandlerRes!.IsSectionOpen(1));
    }
}
