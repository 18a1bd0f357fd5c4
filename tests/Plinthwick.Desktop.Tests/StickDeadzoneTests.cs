/*
 * Checks that InputMapper.Deadzone zeroes small values and rescales the rest: 0.6 gives (0.6 -
 * 0.2) / 0.8 = 0.5.
 */
using Plinthwick.Desktop.Input;

namespace Plinthwick.Desktop.Tests;

public class StickDeadzoneTests
{
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-0.6f, -0.5f)]
    public void The_stick_dead_zone_still_reaches_full_speed(float raw, float expected)
    {
        Assert.Equal(expected, InputMapper.Deadzone(raw), 4);
    }
}
