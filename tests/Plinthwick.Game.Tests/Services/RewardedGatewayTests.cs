/*
 * Sends rewarded requests through RewardedOffer to AdManager while a fake provider plays the part
 * of the video, so each test decides when a reward, a close or a failure arrives. The callbacks
 * append to lists, which shows how often a request was answered as well as with what. One pending
 * answer is held at a time: the first outcome uses it up, and a newer request replaces it.
 */
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The one gateway: how a request is answered, whatever the video does after.</summary>
public sealed class RewardedGatewayTests : IDisposable
{
    private readonly FakeRewardedProvider fake = new();
    private readonly ServicesHost host;

    public RewardedGatewayTests()
    {
        host = new ServicesHost(fake);
        // Until the remote switch has been read, requests are refused as disabled and would never
        // reach the provider.
        host.AdsOn();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_video_closed_before_the_reward_answers_false_exactly_once()
    {
        Assert.True(host.Request("quick_delivery"));
        Assert.Equal(["quick_delivery"], fake.Shown);
        Assert.Contains("Rewarded Showing : quick_delivery", host.Logged);
        Assert.Empty(host.Answers);

        // The first close uses up the pending answer. The late reward and the second close must
        // find nothing left to answer, or the list would grow past one entry.
        fake.Close();
        fake.Reward();
        fake.Close();

        Assert.Equal([false], host.Answers);
        Assert.Contains("Rewarded ad dismissed", host.Logged);
    }

    [Fact]
    public void A_reward_then_a_close_answers_true_once_and_the_close_adds_nothing()
    {
        host.Request("bag_pickUp");
        fake.Reward();
        Assert.Equal([true], host.Answers);
        fake.Close();
        Assert.Equal([true], host.Answers);
        Assert.Contains("Rewarded ad received reward", host.Logged);
    }

    [Fact]
    public void Two_requests_in_a_row_answer_only_the_second()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        // The second request takes the place of the first, whose callback is then dropped without
        // even a false.
        host.Request("discount_price", first);
        host.Request("add_energy", second);
        fake.Reward();
        fake.Close();

        Assert.Empty(first);
        Assert.Equal([true], second);
    }

    [Fact]
    public void A_caller_asking_again_from_its_callback_keeps_its_new_request()
    {
        var again = new List<bool>();
        // With no video ready the gateway answers false from inside TryShow, and the callback asks
        // again while that call is still running. The pending answer must therefore be cleared
        // before the callback is invoked; clearing it afterwards would wipe the new request, and
        // the reward below would reach nobody.
        fake.IsReady = false;
        RewardedOffer.TryShow("free_boxes", _ =>
        {
            fake.IsReady = true;
            host.Request("free_boxes", again);
        });
        fake.Reward();
        Assert.Equal([true], again);
    }

    [Fact]
    public void No_video_ready_answers_false_at_once_with_the_log_line()
    {
        fake.IsReady = false;
        host.Request("high_price");
        Assert.Equal([false], host.Answers);
        Assert.Empty(fake.Shown);
        Assert.Contains("Rewarded Ad not ready", host.Logged);
    }

    [Fact]
    public void A_display_failure_grants_nothing_and_asks_for_the_next_video()
    {
        // Loads were already asked for during start-up, so the test compares with this count
        // rather than with a fixed number.
        var loadsBefore = fake.LoadCalls;
        host.Request("Auto_Fill");
        fake.FailDisplay();
        Assert.Equal([false], host.Answers);
        Assert.Contains("Rewarded ad failed to display with error code: Boom", host.Logged);
        Assert.Equal(loadsBefore + 1, fake.LoadCalls);
    }

    [Fact]
    public void Each_paid_impression_is_recorded_in_the_analytics_file()
    {
        host.Request("house_double_price");
        // Single throws unless the file has exactly one line. The record is there before any
        // reward or close, so it belongs to the showing of the video, not to its outcome.
        var line = File.ReadAllLines(host.DataPath(MyAnalyticsManager.FileName)).Single();
        var record = System.Text.Json.JsonDocument.Parse(line).RootElement;
        Assert.Equal("ad_revenue", record.GetProperty("event").GetString());
        Assert.Equal("fake", record.GetProperty("source").GetString());
        Assert.Equal(0.25, record.GetProperty("revenue").GetDouble());
        Assert.Equal("USD", record.GetProperty("currency").GetString());
        Assert.Equal("fake network", record.GetProperty("network").GetString());
        Assert.Equal("house_double_price", record.GetProperty("placement").GetString());
    }

    [Fact]
    public void The_gateway_belongs_to_its_app_and_is_gone_when_the_app_is_disposed()
    {
        var first = AdManager.Instance;
        host.App.LoadScene(ServicesHost.SceneName);
        host.Frame();
        // The reloaded scene built its own copies; they stepped aside for the ones already running.
        Assert.Same(first, AdManager.Instance);
        // The reloaded scene must hold one object of each service: the surviving one, without the
        // new copy beside it.
        Assert.Single(host.Scene.Objects, o => o.GetComponent<AdManager>() is not null);
        Assert.Single(host.Scene.Objects, o => o.GetComponent<GetRemoteData>() is not null);

        host.App.Dispose();
        Assert.Null(AdManager.Instance);
        Assert.Null(GetRemoteData.Instance);
        var answers = new List<bool>();
        // With no instance left the static call still answers false, so a caller is not left
        // waiting.
        AdManager.ShowRewarded("empty", answers.Add);
        Assert.Equal([false], answers);
    }
}
