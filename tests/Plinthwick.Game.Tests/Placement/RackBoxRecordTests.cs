/*
 * Compares the saved box file and the boxes present after a restart for two ends of a carry: the
 * new rack set down, and the new rack still in the hands.
 */
namespace Plinthwick.Game.Tests.Placement;

/// <summary>A furniture box's record: it stays while its rack is in the hands and leaves the box file once the rack stands.</summary>
public sealed class RackBoxRecordTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// A null read counts as empty text, so callers can search it directly.
    /// </summary>
    private string BoxFile => story.Game.Session.App.Files.ReadText(BoxesFile.FileName) ?? "";

    [Fact]
    public void A_rack_set_down_leaves_no_furniture_box_to_come_back_after_a_restart()
    {
        var rack = story.CarryNewRack();
        story.HoldOver(14f, 1f);
        story.Place();
        Assert.DoesNotContain(StockTemplates.FurnitureBoxTemplateOf("ToolsShovalRack"), BoxFile, StringComparison.Ordinal);

        story.Restart();
        Assert.DoesNotContain(story.Hub.deliveredProducts, b => b.furnitureBox);
        Assert.Contains(story.Shop.racks, r => r.Name == rack.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_with_the_new_rack_in_the_hands_brings_its_box_back_once(bool anotherBoxSavedMeanwhile)
    {
        story.CarryNewRack();
        // The second case delivers another box while the rack is carried. The carried rack's box
        // must survive that too, and Single makes sure it returns neither twice nor not at all.
        if (anotherBoxSavedMeanwhile)
        {
            story.Hub.DeliverAtDropPoint(GameScene.StarterBoxTemplate);
            story.Game.Frame();
        }

        story.Restart();
        Assert.Single(story.Hub.deliveredProducts, b => b.furnitureBox);
        Assert.Null(story.Carried);
    }
}
