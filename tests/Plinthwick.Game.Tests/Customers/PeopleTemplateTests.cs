/*
 * Checks the built person templates against what the game's characters look up by name: joints,
 * hand and carry points, props, tags, collider, face and colours. The theories run once for each
 * template name, over all people or over shoppers alone, and the facts compare people with each
 * other or watch one blink. Each test spawns into a fixture of its own, so a ray cast meets only
 * the people that test has placed.
 */
using System.Numerics;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>Every person template carries the joints, points, collider and face the game's characters are written against.</summary>
public sealed class PeopleTemplateTests : IDisposable
{
    private readonly PeopleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// One case per template, so a failure names the person at fault and the others still run.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var name in PeopleFixture.AllTemplates()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_person_has_its_joints_hand_and_carry_points_face_and_an_aimable_body(string template)
    {
        Assert.False(template.Any(char.IsDigit), $"template '{template}' has a digit");
        var person = f.Spawn(template);
        f.Step(0.1f);
        var t = person.Transform;

        foreach (var bone in PersonBones.All)
            Assert.True(t.FindDeep(bone) is not null, $"{template} lacks {bone}");
        Assert.True(t.FindDeep(PersonBones.RightHandPoint)!.IsChildOf(t.FindDeep(PersonBones.RightHand)!));
        Assert.True(t.FindDeep(PersonBones.LeftHandPoint)!.IsChildOf(t.FindDeep(PersonBones.LeftHand)!));
        var carry = t.FindDeep(PersonBones.CarryPoint)!;
        // The person stands at the origin unturned, so this world position is also the offset from
        // its feet: more than 0.2 ahead along +Z, and between 0.9 and 1.5 up.
        Assert.True(carry.Position.Z > 0.2f && carry.Position.Y is > 0.9f and < 1.5f, $"{template} carries at {carry.Position}");

        var animator = person.GetComponent<Animator>()!;
        Assert.Same(PersonAnimator.Controller, animator.Controller);
        // Bone indices follow the order of PersonBones.All; code that finds a bone with
        // Array.IndexOf on that array depends on it.
        for (var i = 0; i < PersonBones.All.Length; i++) Assert.NotNull(animator.Bone(i));
        Assert.NotNull(person.GetComponent<FaceRig>());
        Assert.NotNull(person.GetComponent<Blinker>());
        Assert.NotNull(person.GetComponent<Expressions>());
        Assert.NotNull(person.GetComponent<Outline>());
        // A highlighted person is rimmed around the body and head, not around each eye and the mouth.
        Assert.True(Renderer(t, "Skull").Outlined);
        Assert.True(Renderer(t, "Torso").Outlined);
        foreach (var feature in new[] { "LeftEye", PersonBuilder.RightLidName, PersonBuilder.LeftBrowName, PersonBuilder.MouthName })
            Assert.False(Renderer(t, feature).Outlined, $"{template}'s {feature} would smear the highlight");

        // Aimed at from eye height a few metres in front, the ray meets this body under its tag.
        var capsule = person.GetComponent<CapsuleCollider>()!;
        Assert.InRange(capsule.Height, 1.55f, 1.9f);
        var eye = new Vector3(0f, 1.4f, 4f);
        // From z = 4 the ray runs 10 units towards -Z, through the body at the origin. The mask ~0
        // has all bits set, so no layer is left out.
        Assert.True(f.Scene.Physics.Raycast(eye, -Vector3.UnitZ, 10f, ~0, out var hit));
        Assert.Same(person, hit.GameObject);
        var expectedTag = template switch
        {
            PeopleContent.HelperWorkerTemplate => PeopleContent.HelperWorkerTag,
            PeopleContent.CashierTemplate => PeopleContent.CashierTag,
            _ => PeopleContent.CustomerTag,
        };
        Assert.Equal(expectedTag, person.Tag);
    }

    /// <summary>
    /// Leaves out the helper worker and the cashier: the checks fed from here need product holders,
    /// payment props and an entry in PeopleContent.Customers.
    /// </summary>
    public static TheoryData<string> Shoppers()
    {
        var data = new TheoryData<string>();
        foreach (var c in PeopleContent.Customers) data.Add(c.Template);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shoppers))]
    public void A_shopper_has_product_holders_and_hides_its_card_and_cash_until_it_pays(string template)
    {
        var person = f.Spawn(template);
        var t = person.Transform;
        Assert.NotNull(t.FindDeep(CustomerProps.HoldPlankInHand));
        Assert.NotNull(t.FindDeep(CustomerProps.HoldOtherTools));
        Assert.NotNull(person.GetComponent<Engine.Navigation.NavAgent>());
        var hand = t.FindDeep(PersonBones.RightHandPoint)!;
        foreach (var (name, tag) in new[] { (CustomerProps.Card, CustomerProps.CardTag), (CustomerProps.Cash, CustomerProps.CashTag) })
        {
            var held = t.FindDeep(name)!.GameObject;
            // Being under the hand point makes the card or cash follow the hand as the arm moves.
            Assert.True(held.Transform.IsChildOf(hand));
            Assert.Equal(tag, held.Tag);
            // ActiveSelf is the prop's own flag, so an inactive parent could not make this pass by
            // accident.
            Assert.False(held.ActiveSelf);
        }
        Assert.False(t.FindDeep(CustomerProps.MachineCard)!.GameObject.ActiveSelf);

        // Held out, the card is what a ray at the hand meets, not the body behind it.
        var card = t.FindDeep(CustomerProps.Card)!.GameObject;
        card.SetActive(true);
        f.Step(0.1f);
        var at = card.Transform.Position;
        // The ray starts 2 in front of the card and 0.03 above its origin, heading back towards
        // the body. If the body's capsule reached past the card, the hit would carry the customer
        // tag and a click on the card would miss it.
        Assert.True(f.Scene.Physics.Raycast(at + new Vector3(0f, 0.03f, 2f), -Vector3.UnitZ, 5f, ~0, out var hit));
        Assert.Equal(CustomerProps.CardTag, hit.GameObject.Tag);
    }

    // A shirt or trousers near the skin's colour reads as a bare mannequin under the store lights.
    [Theory]
    [MemberData(nameof(Shoppers))]
    public void A_shopper_reads_as_dressed_with_hair_or_a_hat(string template)
    {
        // The name came from this same array through Shoppers, so the search finds its entry.
        var look = Array.Find(PeopleContent.Customers, c => c.Template == template).Look;
        Assert.NotEqual(HairStyle.Bald, look.HairStyle);
        foreach (var (part, colour) in new[] { ("shirt", look.Shirt), ("trousers", look.Trousers) })
        {
            // Straight-line distance between the colours as RGB points. A shirt 0.2 away from the
            // skin in each channel is about 0.346 apart and just fails.
            var d = Vector3.Distance(new Vector3(look.Skin.R, look.Skin.G, look.Skin.B), new Vector3(colour.R, colour.G, colour.B));
            Assert.True(d > 0.35f, $"{template}'s {part} is {d:0.00} from its skin");
        }
    }

    /// <summary>
    /// Looks below the named part as well, since the mesh may sit on a child, and includes inactive
    /// objects so that a hidden part is still found.
    /// </summary>
    private static MeshRenderer Renderer(Engine.Transform root, string part) =>
        root.FindDeep(part)!.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;

    [Fact]
    public void No_two_people_look_alike()
    {
        var seen = new Dictionary<string, string>();
        var x = 0f;
        foreach (var template in PeopleFixture.AllTemplates())
        {
            // Moves on by 2 before each spawn, so the people don't stand inside one another.
            var t = f.Spawn(template, x += 2f).Transform;
            // The five colours joined make one key. Two people may share a shirt or hair colour,
            // but not all five.
            var colours = string.Join(" ", new[] { "Skull", "Hair", "Torso", "Thigh", "Shoe" }
                .Select(part => t.FindDeep(part)!.GameObject.GetComponent<MeshRenderer>()!.Material.Color));
            Assert.False(seen.TryGetValue(colours, out var twin), $"{template} looks just like {twin}");
            seen[colours] = template;
        }
    }

    [Fact]
    public void Each_person_has_materials_of_its_own()
    {
        var a = f.Spawn(PeopleContent.Customers[0].Template);
        var b = f.Spawn(PeopleContent.Customers[0].Template, 2f);
        var shirtA = a.Transform.FindDeep("Torso")!.GameObject.GetComponent<MeshRenderer>()!.Material;
        var shirtB = b.Transform.FindDeep("Torso")!.GameObject.GetComponent<MeshRenderer>()!.Material;
        // Both come from the same template. With a shared material, recolouring one person would
        // recolour the other.
        Assert.NotSame(shirtA, shirtB);
    }

    [Fact]
    public void A_person_blinks_every_few_seconds()
    {
        var person = f.Spawn(PeopleContent.Customers[1].Template);
        var lid = person.Transform.FindDeep(PersonBuilder.LeftLidName)!;
        var lidMesh = lid.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
        var shut = 0;
        var wasShut = false;
        // Ten seconds, frame by frame, because a blink could start and end between coarser
        // samples.
        for (var i = 0; i < (int)(10f / PeopleFixture.Dt); i++)
        {
            f.App.Tick(PeopleFixture.Dt);
            var isShut = lid.LocalScale.Y > 0.5f;
            // Counts only the change from open to shut, so a blink that lasts several frames
            // counts once.
            if (isShut && !wasShut) shut++;
            // An open lid is a sliver that is not worth a draw; a closing one is drawn.
            if (isShut) Assert.True(lidMesh.Enabled);
            wasShut = isShut;
        }
        // Two to four blinks in ten seconds is one every 2.5 to 5 seconds.
        Assert.InRange(shut, 2, 4);
        var blinker = person.GetComponent<Blinker>()!;
        // The loop above may stop in the middle of a blink. This waits it out, for 60 frames at
        // most so a stuck lid fails instead of hanging, and the extra tick lets the open lid
        // settle before it is read.
        for (var i = 0; i < 60 && blinker.IsBlinking; i++) f.App.Tick(PeopleFixture.Dt);
        f.App.Tick(PeopleFixture.Dt);
        Assert.True(lid.LocalScale.Y < 0.5f);
        Assert.False(lidMesh.Enabled);
    }
}
