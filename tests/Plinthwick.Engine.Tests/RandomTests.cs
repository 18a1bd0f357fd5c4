/*
 * Checks that equal seeds give equal sequences and that ranges respect their bounds.
 */
namespace Plinthwick.Engine.Tests;

public class RandomTests
{
    [Fact]
    public void Same_seed_repeats_and_ranges_keep_their_ends()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var sawTop = false;
        for (var i = 0; i < 5000; i++)
        {
            var n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            Assert.InRange(n, 0, 2);
            var x = a.Range(1f, 2f);
            Assert.Equal(x, b.Range(1f, 2f));
            Assert.InRange(x, 1f, 2f);
            // The integer upper bound is exclusive, so 2 is the top value and must turn up.
            sawTop |= n == 2;
        }
        Assert.True(sawTop);
        // Equal bounds return that value.
        Assert.Equal(5, a.Range(5, 5));
    }
}
