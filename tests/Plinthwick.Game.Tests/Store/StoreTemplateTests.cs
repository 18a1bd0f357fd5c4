/*
 * Builds rack and box templates in a scene and checks the named children, tags, components and
 * positions found on them. The rack test gets its cases from the rack kinds, so each template name
 * is checked against the shelf and place counts of its own kind. The box tests cover the flaps of
 * the empty box and the layout of pieces in a filled one. The scene comes from a class fixture and
 * is shared between tests, so the tests that build something destroy it as their last step.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Store;

/// <summary>Every rack and box template carries the children the rack and box behaviours are written against.</summary>
public sealed class StoreTemplateTests : IClassFixture<StoreFixture>
{
    private readonly StoreFixture store;

    /// <summary>
    /// xUnit makes a new instance of this class for each test case but hands each one the same
    /// fixture.
    /// </summary>
    public StoreTemplateTests(StoreFixture store) => this.store = store;

    /// <summary>
    /// Yields one theory case per template name; MemberData needs it to be public and static.
    /// </summary>
    public static TheoryData<string> RackTemplates()
    {
        var data = new TheoryData<string>();
        foreach (var name in RackKinds.TemplateNames()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(RackTemplates))]
    public void A_rack_has_its_shelves_places_tags_labels_and_stand_points(string template)
    {
        // A kind answers to two template names, TemplateName and TemplateNameW, and both must have
        // the same shelves. A name that matches no kind gives null here and fails at the first use
        // of kind.
        var kind = Array.Find(RackKinds.All, k => k.TemplateName == template || k.TemplateNameW == template)!;
        var rack = store.Scene.Instantiate(template, new System.Numerics.Vector3(60f, 0f, 60f), System.Numerics.Quaternion.Identity);
        // One tick of 1/60 s runs first, so the checks see the rack after a frame and not straight
        // from instantiation.
        store.App.Tick(1f / 60f);
        var t = rack.Transform;

        Assert.Equal(template, rack.Name);
        foreach (var child in new[] { RackVisualBuilder.FrameName, RackVisualBuilder.NameLabelName, RackVisualBuilder.CustomerStandPointName,
                     RackVisualBuilder.WorkerStandPointName, RackVisualBuilder.FootprintName, RackVisualBuilder.PlacementProbeName, RackVisualBuilder.WallProbeName })
            Assert.True(t.Find(child) is not null, $"{template} lacks {child}");
        Assert.NotNull(t.Find(RackVisualBuilder.NameLabelName)!.GameObject.GetComponent<WorldText>());
        Assert.NotNull(rack.GetComponent<Outline>());
        // The probe must exist and yet be switched off, so this also relies on Find returning
        // inactive children.
        Assert.False(t.Find(RackVisualBuilder.PlacementProbeName)!.GameObject.ActiveSelf);

        // Shelves are numbered from 0: a kind with 3 shelves must have numbers 0, 1 and 2, and the
        // check after the loop makes sure that number 3 is missing.
        for (var i = 0; i < kind.ShelfCount; i++)
        {
            var shelf = t.Find(RackVisualBuilder.ShelfPrefix + i);
            Assert.True(shelf is not null, $"{template} lacks shelf {i}");
            Assert.Equal("Rack", shelf.GameObject.Tag);
            var bay = shelf.GameObject.GetComponent<Collider>()!.Bounds;
            var places = shelf.Find(RackVisualBuilder.PlacesName)!;
            Assert.Equal(kind.PlacesPerShelf, places.ChildCount);
            for (var p = 0; p < places.ChildCount; p++)
            {
                // Child order and the number in the name must agree, so a place found by index is
                // the same one found by name.
                Assert.Equal(RackVisualBuilder.PlacePrefix + p, places.GetChild(p).GameObject.Name);
                Assert.True(bay.Contains(places.GetChild(p).Position), $"{template} shelf {i} place {p} lies outside the shelf");
            }

            var tag = shelf.Find(RackVisualBuilder.PriceTagName)!;
            Assert.Equal("PriceTag", tag.GameObject.Tag);
            Assert.NotNull(tag.Find(RackVisualBuilder.PriceTextName)!.GameObject.GetComponent<WorldText>());
            Assert.NotNull(shelf.Find(RackVisualBuilder.CountName)!.GameObject.GetComponent<WorldText>());
            // The tag stands proud of the shelf's front so the aim ray meets the tag first.
            Assert.True(tag.GameObject.GetComponent<Collider>()!.Bounds.Min.Z > bay.Max.Z, $"{template} shelf {i} hides its price tag");
        }
        Assert.Null(t.Find(RackVisualBuilder.ShelfPrefix + kind.ShelfCount));
        // Reached only when the assertions pass; a failed case leaves its rack in the shared
        // scene.
        store.Scene.DestroyImmediate(rack);
    }

    [Fact]
    public void No_template_name_contains_a_digit()
    {
        // Without this an empty template list would pass, because the loop would have nothing to
        // check.
        Assert.NotEmpty(store.App.Templates.Names);
        foreach (var name in store.App.Templates.Names)
            Assert.False(name.Any(char.IsDigit), $"template '{name}' has a digit, so names derived from it cannot be parsed back");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_empty_box_opens_and_closes_its_flaps(bool open)
    {
        var box = store.Scene.Instantiate(BoxVisualBuilder.EmptyBoxTemplate, new System.Numerics.Vector3(60f, 1f, 55f), System.Numerics.Quaternion.Identity);
        BoxVisualBuilder.SetLidOpen(box, open);
        // The rim is taken as half the height above the box's origin; a box at Y 1 with height h
        // has its rim at 1 + h/2.
        var top = box.Transform.Position.Y + BoxVisualBuilder.DefaultSize.Y * 0.5f;

        Assert.Equal("pick", box.Tag);
        Assert.NotNull(box.Transform.Find(BoxVisualBuilder.ItemsName));
        Assert.Equal(4, BoxVisualBuilder.Flaps.Length);
        // Closed flaps lie on the rim; open ones stand up beside the box.
        foreach (var (name, _, _) in BoxVisualBuilder.Flaps)
        {
            var board = box.Transform.Find(name)!.Find("Board")!;
            // The comparison binds tighter than ==, so this reads open == (Y > top + 0.06). An
            // open flap must be above that height and a closed one must not.
            Assert.True(open == board.Position.Y > top + 0.06f, $"{name} is not {(open ? "open" : "closed")}");
            // A closed board has the tighter limit: 0.04 above the rim passes the check before
            // this one but fails here.
            if (!open) Assert.InRange(board.Position.Y, top, top + 0.03f);
        }
        store.Scene.DestroyImmediate(box);
    }

    [Fact]
    public void A_product_box_lays_its_pieces_inside_its_walls()
    {
        var size = BoxVisualBuilder.DefaultSize;
        var box = BoxVisualBuilder.BuildProductBox(store.Scene, "HammerBox", size, 9, new System.Numerics.Vector3(0.25f, 0.06f, 0.13f),
            s =>
            {
                var hammer = s.CreateObject("Hammer");
                ProductMeshes.Build(hammer, "hammer", Color.White);
                return hammer;
            });
        var items = box.Transform.Find(BoxVisualBuilder.ItemsName)!;

        Assert.Equal(9, items.ChildCount);
        // Holds exact positions, so Add returns false only when two pieces have identical
        // coordinates.
        var seen = new HashSet<System.Numerics.Vector3>();
        for (var i = 0; i < items.ChildCount; i++)
        {
            // Adding the holder's offset turns the piece's position into box space, which holds
            // while the holder is neither rotated nor scaled.
            var p = items.GetChild(i).LocalPosition + items.LocalPosition;
            // Tests the piece's origin, not its outline: X and Z within half the size to either
            // side, Y below half the height.
            Assert.True(MathF.Abs(p.X) < size.X * 0.5f && MathF.Abs(p.Z) < size.Z * 0.5f && p.Y < size.Y * 0.5f, $"piece {i} at {p} sticks out of the box");
            Assert.True(seen.Add(p), $"piece {i} shares its place");
        }
        store.Scene.DestroyImmediate(box);
    }
}
