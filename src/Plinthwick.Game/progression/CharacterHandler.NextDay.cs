using System.Collections;
using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The customer manager's side of the day's end: with nobody left and the floor clean, the next day is announced.
public sealed partial class CharacterHandler
{
    public const float BannerSlideSeconds = 0.3f;
    public const float BannerStaySeconds = 1.5f;

    // The meter sets its clean flag again on the next frame; the day turns over only once all the same.
    private bool nextDayStarted;

    /// <summary>Each frame: no customer inside, the floor clean enough and the meter's clean flag set start the next day once.</summary>
    private void CheckNextDay()
    {
        var hub = Hub;
        if (nextDayStarted || hub is null || characterInShop != 0 || !hub.cleanFloor) return;
        var meter = hub.dirtMeterRef;
        if (meter is null || meter.getAmount() >= DirtMeter.CleanBelow) return;
        hub.cleanFloor = false;
        nextDayStarted = true;
        nextDayPanelON();
    }

    public void nextDayPanelON() => StartRoutine(NextDayBanner());

    private IEnumerator NextDayBanner()
    {
        var hub = Hub;
        if (hub?.nextDayTxt is null || hub.nextDayPanelStarted is not { } banner) yield break;
        hub.nextDayTxt.Text = "Day " + GameFormat.Int(Scene.Prefs.GetInt(StoredKeys.DayN, 1) + 1);
        yield return new WaitSeconds(2f);
        banner.Position = new Vector2(-DayWidgets.BannerOffX, 0f);
        banner.SetActive(true);
        var tweens = Scene.Tweens;
        tweens.To(GameObject, () => banner.Position, p => banner.Position = p, Vector2.Zero, BannerSlideSeconds);
        tweens.To(GameObject, () => banner.Position, p => banner.Position = p, new Vector2(DayWidgets.BannerOffX, 0f), BannerSlideSeconds)
            .SetDelay(BannerSlideSeconds + BannerStaySeconds);
        yield return new WaitSeconds(2f);
        yield return new WaitSeconds(0.1f);
        hub.nextDayStartedAuto();
    }
}
