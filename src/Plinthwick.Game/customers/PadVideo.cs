using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The pads' one way to a rewarded video (the "Auto_Fill" placement of the cash pad, the empty placement of the card
/// pad). Every request goes through <see cref="Request"/>, so moving to the services gateway is a change here alone.
/// Until that gateway is in the game, <see cref="Allowed"/> stands for its remote switch and <see cref="Show"/> for
/// the video itself; with neither replaced no video is available and the request is not granted.
/// </summary>
public static class PadVideo
{
    public static Func<bool> Allowed { get; set; } = static () => true;

    public static Action<string, Action<bool>> Show { get; set; } = static (_, done) => done(false);

    public static void Request(Scene scene, string placement, Action<bool> done)
    {
        if (!Allowed())
        {
            scene.Log.Info("Ads are disabled.");
            return;
        }
        scene.Log.Debug($"payment: rewarded video \"{placement}\" requested");
        Show(placement, done);
    }

    /// <summary>Back to no video at all (tests that replaced the stand-ins call this).</summary>
    public static void Reset()
    {
        Allowed = static () => true;
        Show = static (_, done) => done(false);
    }
}
