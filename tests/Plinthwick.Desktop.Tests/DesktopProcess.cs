using System.Diagnostics;

namespace Plinthwick.Desktop.Tests;

/// <summary>Starts the built game as its own process, the way a player or CI would.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The game's own build output (with its native libraries), beside this test's output.</summary>
    public static string DllPath()
    {
        var here = AppContext.BaseDirectory;
        var config = new DirectoryInfo(here).Parent?.Name ?? "Debug";
        var repo = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", ".."));
        var built = Path.Combine(repo, "src", "Plinthwick.Desktop", "bin", config, "net10.0", "Plinthwick.Desktop.dll");
        return File.Exists(built) ? built : Path.Combine(here, "Plinthwick.Desktop.dll");
    }

    /// <summary>The repository's root, from this test's output folder.</summary>
    public static string RepoRoot() => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));

    public static bool HasXvfb() => FindOnPath("xvfb-run") is not null;

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var p = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>Runs the game; under a virtual X server when <paramref name="xvfb"/>, else with no display at all.</summary>
    /// <remarks><paramref name="environment"/> adds or replaces variables of the game's environment.</remarks>
    public static Result Run(bool xvfb, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        RunIn(null, xvfb, timeout, environment, args);

    /// <summary>As <see cref="Run"/>, in a working directory of its own (scripts save their screenshots there).</summary>
    public static Result RunIn(string? workingDirectory, bool xvfb, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(xvfb ? "xvfb-run" : "dotnet")
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (xvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(DllPath());
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (environment is not null)
        {
            foreach (var (name, value) in environment) start.Environment[name] = value;
        }
        using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout.TotalSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }
}
