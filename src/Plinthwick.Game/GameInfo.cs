namespace Plinthwick.Game;

public static class GameInfo
{
    public const string Title = "Plinthwick";
    public const string GameSceneName = "Game";
}
