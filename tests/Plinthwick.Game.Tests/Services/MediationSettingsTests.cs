/*
 * Stores a mediation key, runs the services in a ServicesHost and searches the log and the data
 * files for it. Store puts the key in one of the two places it may come from, the settings store
 * or a local file. FakeRewardedProvider shows that the key arrived; the test without it runs the
 * sponsor clips through success, cancelling and failed loads.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The mediation key is a setting: it reaches the provider and nothing else, least of all the log.</summary>
public sealed class MediationSettingsTests
{
    /// <summary>
    /// Long and distinctive, 86 characters in all, so a match in the log or a file cannot be
    /// chance.
    /// </summary>
    private static readonly string SdkKey = "k3y-" + new string('Q', 40) + "-" + new string('7', 41);

    [Theory]
    [InlineData("settings store")]
    [InlineData("local file")]
    public void The_key_reaches_the_provider_and_never_the_log(string source)
    {
        var fake = new FakeRewardedProvider();
        using var host = new ServicesHost(fake, app => Store(app, source));
        Assert.Equal(SdkKey, fake.SdkKey);
        // The missing-settings message must not appear, which confirms that the key was found in
        // the source under test.
        Assert.DoesNotContain(" Settings File Missing !", host.Logged);
        Assert.DoesNotContain(host.Logged, line => line.Contains(SdkKey, StringComparison.Ordinal));
    }

    [Fact]
    public void A_whole_run_of_the_sponsor_clips_never_writes_the_key()
    {
        using var host = new ServicesHost(stored: app => Store(app, "settings store"));
        host.AdsOn();
        host.Request("discount_price");
        host.Wait(5.5f);
        host.Request("discount_price");
        host.PressKey(Key.Escape);
        // Failing loads for the last 3 s brings the error paths, and whatever they log, into the
        // search as well.
        host.Sponsor.FailLoads = true;
        host.Wait(3f);

        // The first clip had 5.5 s to finish and gave its reward; the second was ended by Escape
        // and did not.
        Assert.Equal([true, false], host.Answers);
        Assert.DoesNotContain(host.Logged, line => line.Contains(SdkKey, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(host.App.Files.Directory))
            // The settings file and its good copy are the settings store itself.
            if (!Path.GetFileName(file).StartsWith(Engine.Storage.Prefs.FileName, StringComparison.Ordinal))
                Assert.DoesNotContain(SdkKey, File.ReadAllText(file), StringComparison.Ordinal);
        // Proves that the run did write analytics, so the search above was not passed by empty
        // files.
        Assert.Contains("\"placement\":\"discount_price\"", File.ReadAllText(host.DataPath(MyAnalyticsManager.FileName)));
    }

    [Fact]
    public void Without_settings_the_services_say_so_once_and_still_run()
    {
        var fake = new FakeRewardedProvider();
        using var host = new ServicesHost(fake);
        // The leading space is part of the message, and the whole line is compared. Single fails
        // on a repeat as well as on none.
        Assert.Single(host.Logged, l => l == " Settings File Missing !");
        host.AdsOn();
        Assert.True(host.Request("Auto_Fill"));
        Assert.Equal(["Auto_Fill"], fake.Shown);
    }

    private static void Store(App app, string source)
    {
        // Both sources use the name mediationSdkKey, but in the settings store it carries
        // KeyPrefix in front, while the file holds it as a plain JSON property.
        if (source == "settings store") app.Prefs.SetString(MediationSettings.KeyPrefix + "mediationSdkKey", SdkKey);
        else app.Files.WriteText(MediationSettings.FileName, "{\"mediationSdkKey\": \"" + SdkKey + "\", \"androidRewardedAdUnitId\": \" unit-1 \"}");
    }
}
