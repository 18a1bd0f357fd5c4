/*
 * Checks Easing.Evaluate, which maps progress from 0 to 1 onto a curve. Two theories run over the
 * whole Ease enum and test the ends and the approach to them; a table of midpoints pins down
 * individual formulas, and the last tests check the shapes that leave the 0 to 1 range or blink.
 */
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested at its ends without anyone
    /// extending a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // Compared without a tolerance, since a tween that ends at 0.9999 would leave its target
        // slightly off.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Out of range and NaN progress clamp to the ends instead of running the curve off its domain.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 2f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_its_ends(Ease ease)
    {
        // A formula with a wrong constant jumps at the ends even though the clamps hide the end values.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        // One millionth from the end is still below 1 as a float, so the formula runs and not the
        // clamp. The margin of 0.01 is needed because some curves miss their ends slightly: the
        // standard InExpo, 2^(10(t-1)), starts near 0.00098.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The values can be worked by hand: InOutQuad at 0.25 is 2 * 0.25² = 0.125, InOutCubic at 0.75
    /// is 1 - 0.5³ / 2 = 0.9375, and InBounce at 0.5 is 1 minus the OutBounce value, 1 - 0.765625 =
    /// 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void Mid_values_follow_the_standard_curves(Ease ease, float t, float expected)
    {
        // Four decimals leave room for float rounding in the sine and power curves.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_undershoots_and_overshoots_and_elastic_rings_past_the_end()
    {
        // Back is checked on both sides: Out is In turned around, so the dip below 0 at 0.3
        // answers to the overshoot above 1 at 0.7.
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }

    [Fact]
    public void Flash_blinks_back_to_the_start_between_peaks()
    {
        // The blink dips to the start value twice before it settles on the end.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.2f), 4);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 0.4f), 4);
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.6f), 4);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 0.8f), 4);
        // 0.2 and 0.6 are both peaks of the plain flash; InFlash must grow from one to the next.
        Assert.True(Easing.Evaluate(Ease.InFlash, 0.2f) < Easing.Evaluate(Ease.InFlash, 0.6f));
        // At 0.8 the plain flash is back at 0, while OutFlash has to stay above half by then.
        Assert.True(Easing.Evaluate(Ease.OutFlash, 0.8f) > 0.5f);
    }
}
