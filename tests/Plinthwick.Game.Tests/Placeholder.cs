/*
 * Pins GameInfo.Title to its exact text, so renaming the game fails here.
 */
namespace Plinthwick.Game.Tests;

public class GameInfoTests
{
    [Fact]
    public void Title_is_the_game_name() => Assert.Equal("Plinthwick", GameInfo.Title);
}
