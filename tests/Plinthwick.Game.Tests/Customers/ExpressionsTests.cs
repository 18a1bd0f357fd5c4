/*
 * Checks that a named expression fades into the face rig's weights over the given seconds, and
 * that those weights really move the mouth and brows. Each test spawns a person in the fixture,
 * sets an expression, steps whole frames and reads weights and joints. xUnit builds a new instance
 * of the class for each test, so no face carries over from one to the next.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game.Tests.Customers;

public sealed class ExpressionsTests : IDisposable
{
    private readonly PeopleFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void An_expression_fades_in_moves_the_face_and_fades_back_to_neutral()
    {
        var person = f.Spawn(PeopleContent.Customers[0].Template);
        var expressions = person.GetComponent<Expressions>()!;
        var face = person.GetComponent<FaceRig>()!;
        var mouth = person.Transform.FindDeep(PersonBuilder.MouthName)!;
        var restWidth = mouth.LocalScale.X;
        f.Step(0.1f);

        expressions.SetExpression(FaceRig.Smile, 1f);
        f.Step(0.5f);
        // Half a second into a one-second fade the weight is near 0.5.
        Assert.InRange(face.GetWeight(FaceRig.Smile), 0.4f, 0.6f);
        f.Step(0.6f);
        Assert.Equal(1f, face.GetWeight(FaceRig.Smile));
        Assert.True(mouth.LocalScale.X > restWidth * 1.4f);

        expressions.SetExpression(Expressions.Angry, 0.5f);
        f.Step(0.6f);
        // A new expression replaces the old one: the smile has to fade out while the anger fades
        // in, not blend with it.
        Assert.Equal(0f, face.GetWeight(FaceRig.Smile));
        Assert.Equal(1f, face.GetWeight(Expressions.Angry));
        var left = person.Transform.FindDeep(PersonBuilder.LeftBrowName)!;
        var right = person.Transform.FindDeep(PersonBuilder.RightBrowName)!;
        Assert.True(MathUtil.Angle(left.LocalRotation, right.LocalRotation) > 30f, "angry brows are drawn together");

        expressions.SetExpression(Expressions.Neutral, 0f);
        f.Step(0.1f);
        foreach (var weight in Expressions.Weights) Assert.Equal(0f, face.GetWeight(weight));
        Assert.Equal(restWidth, mouth.LocalScale.X, 4);
    }

    [Fact]
    public void An_unknown_expression_is_logged_and_shows_a_neutral_face()
    {
        var person = f.Spawn(PeopleContent.Customers[2].Template);
        var expressions = person.GetComponent<Expressions>()!;
        // Set first, so that the zero weight below shows the unknown name cleared the frown; had
        // it been ignored, the frown would remain.
        expressions.SetExpression(FaceRig.Frown, 0f);
        expressions.SetExpression("grumpy", 0f);
        f.Step(0.1f);
        Assert.Equal(0f, person.GetComponent<FaceRig>()!.GetWeight(FaceRig.Frown));
        Assert.Contains(f.Logged, l => l.Contains("grumpy", StringComparison.Ordinal));
    }
}
