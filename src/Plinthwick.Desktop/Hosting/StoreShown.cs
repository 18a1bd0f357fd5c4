using System.Globalization;
using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>The start-up figure both hosts report when the store first shows: from the process start to that frame.</summary>
internal static class StoreShown
{
    public const string Prefix = "The store is shown ";

    public static string Line(int bootFrames, GameSession session) => string.Format(
        CultureInfo.InvariantCulture,
        Prefix + "{0:0.000} s after the process started (boot screen: {1} frames, {2:0.00} s of game time).",
        ProcessClock.Seconds, bootFrames, session.App.Time.Time);
}
