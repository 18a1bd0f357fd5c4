namespace Plinthwick.Desktop.Tests;

public class SmokePlaceholder
{
    [Fact]
    public void Runs() => Assert.True(true);
}
