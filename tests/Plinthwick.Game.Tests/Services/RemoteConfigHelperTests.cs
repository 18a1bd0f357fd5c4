/*
 * Exercises the static getters of RemoteConfigHelper against one helper component living in a
 * small scene of its own. Each test hands Initialize a list of default entries and a fetch
 * function that fails, answers with fixed JSON or reads the real source, then checks the getters
 * and the flags. Log lines are collected as "Level: message", because several rules show only
 * there. The getters give real values only once the defaults are set and a fetch has succeeded, so
 * the order of these calls matters.
 */
using System.Text.Json.Nodes;
using Plinthwick.Engine;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The typed remote configuration: defaults from the settings, fetched values over them, getters that wait for both.</summary>
public sealed class RemoteConfigHelperTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-remote-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = new();
    private readonly App app;
    private readonly RemoteConfigHelper helper;

    public RemoteConfigHelperTests()
    {
        var log = new Log();
        log.AddSink((level, message) => logged.Add($"{level}: {message}"));
        app = new App(dir, 1, log);
        // The scene's builder creates the component, so a local carries it out; the load and one
        // tick come before the field takes it.
        RemoteConfigHelper? made = null;
        app.RegisterScene("remote", s => made = s.CreateObject("RemoteConfigHelper").AddComponent(new RemoteConfigHelper()));
        app.LoadScene("remote");
        app.Tick(1f / 60f);
        helper = made!;
    }

    public void Dispose()
    {
        // The app works over this directory, so it is disposed before the directory goes.
        // Directory.Delete throws on a missing path, hence the check.
        app.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// Each literal has the return type of its getter (0L for long, 0f for float), because Get
    /// hands the answer back boxed.
    /// </summary>
    public static TheoryData<string, object?> Unavailable => new()
    {
        { "bool", false }, { "string", "" }, { "long", 0L }, { "int", 0 }, { "double", 0.0 }, { "float", 0f }, { "object", null },
    };

    [Theory]
    [MemberData(nameof(Unavailable))]
    public void Getters_answer_their_unavailable_value_before_the_defaults_and_before_the_fetch(string type, object? expected)
    {
        // Initialize has not run yet, so this takes the "not ready" branch, and the warning must
        // be the newest log line.
        Assert.Equal(expected, Get(type, "adsRunOrNot"));
        Assert.Equal("Warning: [RemoteConfig] Remote config system is not ready yet.", logged[^1]);

        // The defaults are set although the fetch fails, which makes the system ready but not
        // fetched. The stored default "true" is still withheld: the bool getter answers false, now
        // with the other warning.
        helper.Initialize(Entries(("adsRunOrNot", "true", RemoteConfigValueTypes.Boolean)), Offline);
        Assert.Contains("Error: [RemoteConfig] Failed to fetch remote config data: no connection", logged);
        Assert.True(RemoteConfigHelper.IsRemoteConfigReady);
        Assert.False(RemoteConfigHelper.IsRemoteConfigDataFetched);
        Assert.Equal(expected, Get(type, "adsRunOrNot"));
        Assert.Equal("Warning: [RemoteConfig] Remote config data has not been fetched yet.", logged[^1]);
    }

    [Fact]
    public void Defaults_take_their_type_the_first_of_a_key_wins_and_a_mismatch_keeps_the_text()
    {
        // The fetched object is empty, so what the getters return comes from these defaults.
        // "12.5" does not fit Long and stays text: the object getter returns "12.5" and the long
        // getter 0. Of the two "boxes" entries the first gives 42, and 7 is dropped.
        helper.Initialize(Entries(
            ("price", "12.5", RemoteConfigValueTypes.Long),
            ("boxes", "42", RemoteConfigValueTypes.Long),
            ("boxes", "7", RemoteConfigValueTypes.Long),
            ("rate", "0.25", RemoteConfigValueTypes.Double),
            ("on", "True", RemoteConfigValueTypes.Boolean),
            ("motto", "build on", RemoteConfigValueTypes.String)), Values(new JsonObject()));

        Assert.Equal("12.5", RemoteConfigHelper.GetDataAsObject("price"));
        Assert.Equal(0L, RemoteConfigHelper.GetDataAsLong("price"));
        Assert.Equal(42, RemoteConfigHelper.GetDataAsInteger("boxes"));
        Assert.Equal(0.25, RemoteConfigHelper.GetDataAsDouble("rate"));
        Assert.True(RemoteConfigHelper.GetDataAsBoolean("on"));
        Assert.Equal("build on", RemoteConfigHelper.GetDataAsString("motto"));
        Assert.Equal("", RemoteConfigHelper.GetDataAsString("unknown"));
        // Falling back to text or to zero is silent; no log line may mention a mismatch.
        Assert.DoesNotContain(logged, l => l.Contains("mismatch", StringComparison.Ordinal));

        // Comparing everything from this line on also pins the order of the parameters, that
        // "boxes" is listed once, and that "True" is printed as "true".
        var start = logged.IndexOf("Info: [RemoteConfig] Initialization started.");
        Assert.Equal(
            ["Info: [RemoteConfig] Initialization started.", "Info: [RemoteConfig] Default values have been set.",
             "Info: [RemoteConfig] Fetching data...", "Info: [RemoteConfig] Remote config data activated. Fetch time: 0",
             "Info: [RemoteConfig] Active parameters:", "Info: price: 12.5", "Info: boxes: 42", "Info: rate: 0.25",
             "Info: on: true", "Info: motto: build on"],
            logged[start..]);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("{\"adsRunOrNot\": false}", false)]
    public void Fetched_values_stand_over_the_defaults(string? localFile, bool expected)
    {
        // The local file has to exist before Initialize starts the fetch. With no file the default
        // is "false" yet true is expected, so that value can only have come from the source; with
        // the file, its false wins.
        if (localFile is not null) app.Files.WriteText(RemoteConfigSource.OverrideFileName, localFile);
        helper.Initialize(Entries(("adsRunOrNot", "false", RemoteConfigValueTypes.Boolean)), RemoteConfigHelper.FromSource(app.Scene!));
        Assert.True(RemoteConfigHelper.IsRemoteConfigDataFetched);
        Assert.Equal(expected, RemoteConfigHelper.GetDataAsBoolean("adsRunOrNot"));
        Assert.Equal(expected ? "true" : "false", RemoteConfigHelper.GetDataAsString("adsRunOrNot"));
    }

    [Fact]
    public void The_shipped_defaults_switch_ads_on()
    {
        var shipped = RemoteConfigData.Shipped(app.Log);
        // The type is tested before the cast, so entries of other types never reach the unboxing
        // to bool.
        Assert.Contains(shipped, e => e.ID == "adsRunOrNot" && e.ValueType == RemoteConfigValueTypes.Boolean && (bool)e.Parse());
    }

    private static RemoteRequest Offline() => RemoteRequest.Failed("no connection");

    /// <summary>
    /// The request is built when the helper calls the function, not when the test passes it in.
    /// </summary>
    private static RemoteFetch Values(JsonObject fetched) => () => RemoteRequest.Answered(fetched);

    /// <summary>
    /// A list keeps the order and the repeated keys, and the test of the defaults depends on both.
    /// </summary>
    private static List<RemoteConfigData> Entries(params (string Id, string Value, RemoteConfigValueTypes Type)[] entries)
    {
        var list = new List<RemoteConfigData>();
        foreach (var (id, value, type) in entries) list.Add(new RemoteConfigData { ID = id, Value = value, ValueType = type });
        return list;
    }

    /// <summary>
    /// The last arm takes "object" and also any name not listed above it, so a misspelt type would
    /// quietly test the object getter.
    /// </summary>
    private static object? Get(string type, string key) => type switch
    {
        "bool" => RemoteConfigHelper.GetDataAsBoolean(key),
        "string" => RemoteConfigHelper.GetDataAsString(key),
        "long" => RemoteConfigHelper.GetDataAsLong(key),
        "int" => RemoteConfigHelper.GetDataAsInteger(key),
        "double" => RemoteConfigHelper.GetDataAsDouble(key),
        "float" => RemoteConfigHelper.GetDataAsFloat(key),
        _ => RemoteConfigHelper.GetDataAsObject(key),
    };
}
