/*
 * Measures when AdManager asks the provider for another video after a failed load. The fake
 * refuses loads on demand, and the tests step the host frame by frame, either noting the real time
 * of each ask or waiting for a given number of them. Time scale, scene loads and a later success
 * are varied to show what does and does not disturb the delays.
 */
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>Failed loads are retried after 2, 4, 8 ... 64 s of real time, whatever the game does meanwhile.</summary>
public sealed class RewardedRetryTests
{
    [Fact]
    public void Failures_retry_after_doubling_delays_capped_at_64_s_through_a_pause_and_a_scene_load()
    {
        var fake = new FakeRewardedProvider { FailLoads = true };
        using var host = new ServicesHost(fake);
        host.App.Time.TimeScale = 0f;
        // Nine asks make eight gaps. The asks come at about 0, 2 and 6 s, so a reload at 3 s falls
        // in the middle of the 4 s wait and would show if it restarted or lost the timer.
        var loadTimes = LoadTimes(host, fake, loads: 9, reloadSceneAt: 3.0);

        var gaps = new List<double>();
        for (var i = 1; i < loadTimes.Count; i++) gaps.Add(loadTimes[i] - loadTimes[i - 1]);
        double[] expected = [2, 4, 8, 16, 32, 64, 64, 64];
        Assert.Equal(expected.Length, gaps.Count);
        // A retry can only happen on a frame, so it may come up to a step late; half a step more
        // allows for rounding.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(gaps[i], expected[i] - 0.001, expected[i] + ServicesHost.Step * 1.5);
        foreach (var delay in new[] { 2, 4, 8, 16, 32, 64 })
            Assert.Contains($"Rewarded Load failed: NoFill\nRetrying in {delay}s...", host.Logged);
        // The count goes on rising with each failure, although the delay stops growing at 64 s.
        Assert.Equal(9, AdManager.Instance!.Mediation!.RetryAttempt);
    }

    [Fact]
    public void A_loaded_video_resets_the_count_so_the_next_failure_waits_2_s_again()
    {
        var fake = new FakeRewardedProvider { FailLoads = true };
        using var host = new ServicesHost(fake);
        // Loads come at about 0, 2 and 6 s, so 7 s is enough for three. The fourth is due 8 s
        // later, inside the 9 s limit below.
        host.RunUntil(() => fake.LoadCalls == 3, 7f);
        fake.FailLoads = false;
        host.RunUntil(() => fake.IsReady, 9f);
        host.AdsOn();
        Assert.Contains("Rewarded Loaded", host.Logged);
        Assert.Equal(0, AdManager.Instance!.Mediation!.RetryAttempt);

        host.Request("add_cash_withlvl");
        // Closing the video asks for the next one at once, so the failure has to be set up before
        // Close.
        fake.FailLoads = true;
        fake.IsReady = false;
        fake.Close();
        Assert.Equal("Rewarded Load failed: NoFill\nRetrying in 2s...", host.Logged[^1]);
        Assert.Equal(2.0, AdManager.Instance.RetryIn!.Value, 3);
    }

    /// <summary>Steps until the provider has been asked to load <paramref name="loads"/> times; the real time of each ask.</summary>
    private static List<double> LoadTimes(ServicesHost host, FakeRewardedProvider fake, int loads, double reloadSceneAt)
    {
        // The first ask came as the services started, at time 0.
        var times = new List<double> { 0.0 };
        var seen = fake.LoadCalls;
        var reloaded = false;
        // The expected gaps add up to 254 s. The 400 s limit ends the loop if retries stop, and
        // the test then fails on the number of gaps.
        while (times.Count < loads && host.App.Time.UnscaledTime < 400)
        {
            host.Frame();
            if (fake.LoadCalls != seen)
            {
                seen = fake.LoadCalls;
                times.Add(host.App.Time.UnscaledTime);
            }
            if (!reloaded && host.App.Time.UnscaledTime >= reloadSceneAt)
            {
                reloaded = true;
                host.App.LoadScene(ServicesHost.SceneName);
            }
        }
        return times;
    }
}
