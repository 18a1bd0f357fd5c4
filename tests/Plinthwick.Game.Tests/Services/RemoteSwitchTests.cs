/*
 * Follows the ad switch in GetRemoteData from start-up to its first read, and checks at each stage
 * what a rewarded request does. A ServicesHost with a fake provider supplies the clock, the log
 * and the collected answers. Anything that shapes the read, such as a local file or a replacement
 * source, must be in place before the 3 s are over.
 */
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The remote switch "adsRunOrNot": off until the read 3 s into play, then what our configuration says.</summary>
public sealed class RemoteSwitchTests
{
    [Fact]
    public void The_switch_is_off_for_3_real_seconds_then_on_from_the_shipped_defaults()
    {
        var fake = new FakeRewardedProvider();
        using var host = new ServicesHost(fake);
        // With the game clock frozen, the switch can only come on if the wait is counted in real
        // time.
        host.App.Time.TimeScale = 0f;

        // 2.9 s and then 0.2 s more put one check on either side of the 3 s mark.
        host.Wait(2.9f);
        Assert.False(GetRemoteData.Instance!.adsRunOrNot);
        Assert.False(host.Request("add_energy"));
        Assert.Equal(RewardedOffer.AdsDisabled, host.Logged[^1]);
        Assert.Empty(fake.Shown);

        host.Wait(0.2f);
        Assert.True(GetRemoteData.Instance.adsRunOrNot);
        var fetching = host.Logged.IndexOf("Fetching data...");
        Assert.True(fetching >= 0);
        Assert.Equal("Remote data loaded and ready for use. Last fetch time 0.", host.Logged[fetching + 1]);
        Assert.True(host.Request("add_energy"));
        Assert.Equal(["add_energy"], fake.Shown);
        // A dropped request never answers: the earlier one is not in the list.
        fake.Reward();
        Assert.Equal([true], host.Answers);
    }

    /// <summary>
    /// A readable object counts even when its value is no boolean: "false" as text and 7 both leave
    /// ads off. An object without the key keeps the shipped value. Broken text or an array at the
    /// root is moved to a ".corrupt-0" name, and the shipped value stands.
    /// </summary>
    [Theory]
    [InlineData("{\"adsRunOrNot\": false}", false, false)]
    [InlineData("{\"adsRunOrNot\": \"false\"}", false, false)]
    [InlineData("{\"adsRunOrNot\": 7}", false, false)]
    [InlineData("{\"somethingElse\": 1}", true, false)]
    [InlineData("{\"adsRunOrNot\": fals", true, true)]
    [InlineData("[true]", true, true)]
    public void A_local_file_overrides_the_shipped_defaults(string file, bool adsOn, bool movedAside)
    {
        var fake = new FakeRewardedProvider();
        // The host runs this callback before it builds the scene, so the file is there when the
        // services start.
        using var host = new ServicesHost(fake, app => app.Files.WriteText(RemoteConfigSource.OverrideFileName, file));
        host.AdsOn();

        Assert.Equal(adsOn, GetRemoteData.Instance!.adsRunOrNot);
        Assert.Equal(movedAside, File.Exists(host.DataPath(RemoteConfigSource.OverrideFileName) + ".corrupt-0"));
        Assert.Equal(adsOn, host.Request("bag_pickUp"));
        if (!adsOn) Assert.Equal(RewardedOffer.AdsDisabled, host.Logged[^1]);
        Assert.Equal(adsOn ? 1 : 0, fake.Shown.Count);
    }

    [Fact]
    public void Offline_the_switch_stays_off_and_the_failure_is_logged()
    {
        var fake = new FakeRewardedProvider();
        using var host = new ServicesHost(fake);
        GetRemoteData.Instance!.Source = () => RemoteRequest.Failed("no connection");
        // Fetched also turns true after a failed read, so this wait ends; the further 10 s show
        // that nothing switches ads on later.
        host.AdsOn();
        host.Wait(10f);

        Assert.False(GetRemoteData.Instance.adsRunOrNot);
        Assert.Contains("FetchComplete was unsuccessful\nLastFetchStatus: Failure", host.Logged);
        Assert.DoesNotContain(host.Logged, l => l.StartsWith("Remote data loaded", StringComparison.Ordinal));
        Assert.False(host.Request("add_energy"));
        Assert.Empty(fake.Shown);
    }
}
