/*
 * Checks that MathUtil.ToEuler undoes FromEuler as a rotation, not number for number: different
 * angles can describe the same turn, so the two rotations are compared.
 */
namespace Plinthwick.Engine.Tests;

public sealed class EulerTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-20f, 190f, 5f)]
    [InlineData(89f, 10f, 20f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 30f, 40f)]
    [InlineData(270f, 200f, 100f)]
    [InlineData(120f, 0f, 0f)]
    [InlineData(0f, 0f, 180f)]
    public void Angles_read_back_from_a_rotation_make_the_same_rotation_and_lie_in_0_to_360(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var e = MathUtil.ToEuler(q);
        Assert.True(MathUtil.Angle(q, MathUtil.FromEuler(e)) < 0.05f, $"({x}, {y}, {z}) read back as {e}");
        // The upper limit lies just under 360, so a full turn has to read back as 0.
        foreach (var a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 360f - 1e-4f);
    }

}
