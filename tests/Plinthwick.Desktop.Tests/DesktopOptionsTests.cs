using Plinthwick.Desktop.Hosting;

namespace Plinthwick.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = DesktopOptions.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--seed", "-7", "--headless", "--script", "play.txt",
            "--frames", "120", "--screenshot", "shot.png", "--fullscreen", "--remote-config", "https://config.example/v1/values.json?app=1",
            "--quiet", "--splash",
        });
        Assert.Null(o.Error);
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.Headless);
        Assert.Equal("play.txt", o.ScriptPath);
        Assert.Equal(120, o.Frames);
        Assert.Equal(Path.GetFullPath("shot.png"), o.ScreenshotPath);
        Assert.True(o.Fullscreen);
        Assert.Equal(new Uri("https://config.example/v1/values.json?app=1"), o.RemoteConfig);
        Assert.True(o.Quiet);
        Assert.True(o.Splash);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--screenshot")]
    [InlineData("--remote-config", "http://config.example/values.json")]
    [InlineData("--remote-config", "file:///etc/passwd")]
    [InlineData("--remote-config", "config.example/values.json")]
    [InlineData("--remote-config", "https://user:secret@config.example/values.json")]
    [InlineData("--remote-config", "https://")]
    public void Rejects_bad_lines_with_a_message(params string[] args)
    {
        var o = DesktopOptions.Parse(args);
        Assert.False(string.IsNullOrWhiteSpace(o.Error));
    }

    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/Plinthwick")]
    [InlineData("", "/home/p", "/home/p/.local/share/Plinthwick")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/Plinthwick")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Plinthwick")]
    public void Data_directory_defaults_to_the_xdg_data_home(string? xdg, string home, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DesktopOptions.Parse(Array.Empty<string>(), Env).DataDirectory);
    }
}
