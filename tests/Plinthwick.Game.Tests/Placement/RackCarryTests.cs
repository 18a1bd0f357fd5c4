/*
 * Follows a new rack from its box to the floor, checking its material, the instruction line, the
 * place control and the view on the way. PlacementStory supplies the moves; its HoldOver shifts
 * the player until the rack hangs over the wanted point, so the coordinates here are the rack's
 * and not the player's. The point 14, 1 serves as open floor and the starter rack's place as
 * blocked floor.
 */
namespace Plinthwick.Game.Tests.Placement;

/// <summary>A new rack from its furniture box: carried green, red where it overlaps, turned and set down.</summary>
public sealed class RackCarryTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void A_new_rack_is_carried_green_turned_and_set_down_on_the_floor()
    {
        var rack = story.CarryNewRack();
        // The name is the template plus the rack's index in the name list; the starter rack holds
        // 0, so this one gets 1.
        Assert.Equal("ToolsShovalRack1", rack.Name);
        Assert.True(story.Shown("placeUiPanel"));
        Assert.True(story.Shown(ShopHandler.DiscardButtonName));
        // Out at the drop point it hangs over the street: red, and nothing to press.
        Assert.True(rack.IsRed);
        Assert.False(story.Shown("placebtnRack"));

        story.HoldOver(14f, 1f);
        // Same compares the material object itself: green means that the mesh wears the rack's own
        // greenMats, and once placed it must wear something else.
        Assert.Same(rack.greenMats, rack.meshMatsObj[0].meshes[0].Material);
        Assert.True(story.Shown("placebtnRack"));
        story.Turn("rotateRightButton");
        Assert.Equal(90f, PlacementStory.Yaw(rack.Transform), 2);
        story.Place();

        // The local position below is relative to this parent, so the parent is checked first;
        // under another one the same numbers would mean another place.
        Assert.Same(story.Shop.racksParent, rack.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(14f, -5.44f, 1f), rack.Transform.LocalPosition, new Vec3Comparer(0.05f));
        Assert.NotSame(rack.greenMats, rack.meshMatsObj[0].meshes[0].Material);
        Assert.False(story.Shown("placeUiPanel"));
        Assert.True(story.Hub.headBobRef!.Enabled);
        Assert.Contains(rack.Name, story.Shop.racksNamesListSO.stringList);
        Assert.True(story.Game.Session.App.Files.Exists(rack.Name + ".json"));
    }

    [Fact]
    public void A_red_rack_says_why_on_the_instruction_line_and_the_reason_goes_once_it_is_clear()
    {
        var rack = story.CarryNewRack();
        Assert.True(rack.IsRed);
        Assert.Equal(RackMain.NoFitText, story.Hub.instructionText.Text);
        Assert.True(story.Shown("instructionPanel"));

        story.AssertClearAt(14f, 1f);
        Assert.False(story.Shown("instructionPanel"), "the reason stays after the rack is clear");

        // Into the starter rack.
        story.HoldOver(StoreFrameX(story.StarterRack), -4.4f);
        story.AssertRefused();
        Assert.Equal(RackMain.NoFitText, story.Hub.instructionText.Text);

        // The rack has to go back over clear floor first, because Place presses a control that is
        // not shown while the rack is red.
        story.AssertClearAt(14f, 1f);
        story.Place();
        Assert.False(story.Shown("instructionPanel"));
    }

    private static float StoreFrameX(RackMain rack) => rack.Transform.LocalPosition.X;

    [Fact]
    public void A_rack_delivered_while_another_is_carried_waits_in_its_box_at_the_drop_point()
    {
        var rack = story.CarryNewRack();
        // Only one rack fits in the hands, so the second must change neither Carried nor the
        // shop's objRack and turn up as a box instead.
        story.Shop.CementRackSpawn("W");
        story.Game.Frame();

        Assert.Same(rack, story.Carried);
        Assert.Same(rack, story.Shop.objRack);
        Assert.Contains(story.Hub.deliveredProducts, b => b.BoxCategory == "Industrial RackW");
    }
}

public sealed class RackCarryViewTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void The_view_tilts_with_the_look_while_a_rack_is_carried()
    {
        story.CarryNewRack();
        // Only one frame runs after the look changes, so the shown camera has to follow at once,
        // although the head bob is disabled during a carry.
        story.Game.Driver.Look(0f, -12f);
        story.Game.Frame();
        var headBob = story.Hub.headBobRef!;
        Assert.False(headBob.Enabled);
        var view = story.Game.Scene.Cameras.State.Rotation;
        // For unit quaternions the dot product is the cosine of half the angle between them.
        // 0.9999 allows about 1.6 degrees, while a view left 12 degrees behind would give about
        // 0.9945 and fail.
        Assert.True(System.Numerics.Quaternion.Dot(view, headBob.Camera.Rotation) > 0.9999f, "the shown view kept an old pitch");
    }
}

internal sealed class Vec3Comparer(float tolerance) : IEqualityComparer<System.Numerics.Vector3>
{
    public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and must then share a hash code, which a hash of
    /// their components would not ensure; a constant does.
    /// </summary>
    public int GetHashCode(System.Numerics.Vector3 v) => 0;
}
