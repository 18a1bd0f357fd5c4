namespace Plinthwick.Game.Tests.Staff;

/// <summary>The watch that tells a walk that keeps going from one that has stopped getting anywhere.</summary>
public sealed class StuckWatchTests
{
    [Theory]
    [InlineData(0f, 6f, true)]      // standing still past the window
    [InlineData(0f, 4.5f, false)]   // standing still, not yet long enough
    [InlineData(0.04f, 6f, true)]   // creeping, less than 0.3 m in 5 s
    [InlineData(1f, 6f, false)]     // walking on
    public void A_walk_is_stuck_once_it_has_not_closed_in_for_the_whole_window(float metresPerSecond, float seconds, bool stuck)
    {
        var watch = new StuckWatch();
        watch.Reset();
        var remaining = 20f;
        var seen = false;
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            seen |= watch.Stuck(remaining, 0.1f);
            remaining -= metresPerSecond * 0.1f;
        }
        Assert.Equal(stuck, seen);
    }
}
