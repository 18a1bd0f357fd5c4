using Xunit.Abstractions;

namespace Plinthwick.Desktop.Tests;

public class DesktopSmokeTests : IDisposable
{
    private const string SystemAlsaConfig = "/usr/share/alsa/alsa.conf";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly ITestOutputHelper output;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopSmokeTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dir);
    }

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_renders_the_store_and_saves_a_screenshot(bool withSoundDevice)
    {
        if (!DesktopProcess.HasXvfb())
        {
            output.WriteLine("xvfb-run is not installed, so the window cannot be checked here; CI installs it.");
            return;
        }
        Dictionary<string, string>? environment = null;
        if (withSoundDevice)
        {
            // A sound device that plays into nothing, so the sound paths run on machines without a sound card.
            if (!File.Exists(SystemAlsaConfig))
            {
                output.WriteLine($"{SystemAlsaConfig} is missing; cannot stand in a silent sound device.");
                return;
            }
            var alsaConfig = Path.Combine(dir, "alsa.conf");
            environment = new() { ["ALSA_CONFIG_PATH"] = alsaConfig };
            File.WriteAllText(alsaConfig, $"<{SystemAlsaConfig}>\npcm.!default {{ type null }}\n");
        }
        var shot = Path.Combine(dir, "shot.png");
        var r = DesktopProcess.Run(true, Timeout, environment, "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));
        output.WriteLine(r.Output);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        Assert.True(File.Exists(shot), "no screenshot written");
        if (withSoundDevice) Assert.DoesNotContain("Failed to initialize playback device", r.Output + r.Errors);
        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var share = png.ShareUnlikeMostCommon();
        Assert.True(share > 0.05, $"only {share:P1} of the picture differs from its most common colour");
    }

    [Fact]
    public void Quit_in_the_pause_menu_closes_the_window()
    {
        if (!DesktopProcess.HasXvfb())
        {
            output.WriteLine("xvfb-run is not installed, so the window cannot be checked here; CI installs it.");
            return;
        }
        var script = Path.Combine(dir, "quit.txt");
        File.WriteAllText(script, "wait 0.3\nkey Escape\nwait 0.3\npress Quit\nwait 600\n");
        var r = DesktopProcess.Run(true, Timeout, null, "--script", script, "--frames", "20000", "--data-dir", Path.Combine(dir, "data"));
        output.WriteLine(r.Output);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        var m = System.Text.RegularExpressions.Regex.Match(r.Output, @"(\d+) frames");
        Assert.True(m.Success, "no frame report");
        Assert.InRange(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 2, 600);
    }

    [Fact]
    public void Headless_runs_the_game_without_a_display()
    {
        var r = DesktopProcess.Run(false, Timeout, null, "--headless", "--frames", "10", "--data-dir", Path.Combine(dir, "data"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        // The boot screen ran its course on the game's clock and handed over to the store.
        Assert.Contains("The store is shown ", r.Errors);
    }

    [Theory]
    [InlineData(2, null, "--no-such-option")]
    [InlineData(2, null, "--frames", "zero")]
    [InlineData(1, null)]
    [InlineData(1, ":947")]
    public void Refuses_clearly_what_it_cannot_run(int exitCode, string? display, params string[] args)
    {
        // Without a usable display and without --headless the window must refuse, not crash.
        var environment = display is null ? null : new Dictionary<string, string> { ["DISPLAY"] = display };
        var r = DesktopProcess.Run(false, Timeout, environment, args.Append("--data-dir").Append(Path.Combine(dir, "data")).ToArray());
        Assert.Equal(exitCode, r.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(r.Errors));
    }
}
