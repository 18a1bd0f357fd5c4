namespace Plinthwick.Game;

public static class GameInfo
{
    public const string Title = "Plinthwick";
    public const string GameSceneName = "Game";

    /// <summary>The settings panel's privacy-policy link; a build setting.</summary>
    public const string PrivacyPolicyUrl = "https://plinthwick.example/privacy";

    /// <summary>Where the rate-us prompt sends a player who wants to leave a rating; a build setting.</summary>
    public const string RateUsUrl = "https://plinthwick.example/rate";
}
