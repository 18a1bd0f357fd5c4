using System.Globalization;
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Game.Testing;

namespace Plinthwick.Game.Scripting;

/// <summary>
/// Plays a script of player actions, the same headless and in the window, for automated play-tests and bug
/// reports. The host calls <see cref="Update"/> before each frame's tick; input set here is seen that frame.
/// </summary>
public sealed partial class ScriptRunner
{
    private readonly List<ScriptCommand> commands;
    private readonly HashSet<int> appliedBeforeStart = new();
    private readonly List<Key> releaseNextFrame = new();
    private int next;
    private float waitLeft;
    private bool yieldFrame;
    private Key heldKey = Key.None;
    private bool tapAfterHover;

    private ScriptRunner(List<ScriptCommand> commands) => this.commands = commands;

    public TextWriter Output { get; set; } = Console.Out;
    public TextWriter Errors { get; set; } = Console.Error;

    public bool IsFinished { get; private set; }

    /// <summary>0 when the script ran to its end, 1 when an expectation failed, 2 when it could not go on.</summary>
    public int ExitCode { get; private set; }

    public static ScriptRunner FromText(string text) => new(ScriptParser.Parse(text));

    public static ScriptRunner Load(string path) => FromText(File.ReadAllText(path));

    /// <summary>Applies the fixture settings that come before the first wait, before the scene starts.</summary>
    public void ApplyBeforeStart(GameSession session)
    {
        for (var i = 0; i < commands.Count && commands[i].Verb != "wait"; i++)
        {
            if (commands[i].Verb != "pref") continue;
            Guard(() => SetPref(session, commands[i]));
            appliedBeforeStart.Add(i);
        }
    }

    /// <summary>Advances the script by one frame of <paramref name="dt"/> seconds; false once it has finished.</summary>
    public bool Update(GameSession session, float dt, IScreenshotTaker? screenshots = null)
    {
        if (IsFinished) return false;
        // A script plays the store: the boot screen runs its course first, and its time counts for no wait.
        if (!session.InStore) return true;
        var input = session.App.Input;
        foreach (var k in releaseNextFrame) SetScriptKey(input, k, false);
        releaseNextFrame.Clear();
        Guard(() => Watch(session, dt, screenshots));
        if (IsFinished) return false;

        if (waitLeft > 0f)
        {
            waitLeft -= dt;
            if (waitLeft > 1e-6f) return true;
            waitLeft = 0f;
            if (heldKey != Key.None)
            {
                SetScriptKey(input, heldKey, false);
                heldKey = Key.None;
            }
        }

        try
        {
            if (Waiting(session, dt)) return true;
        }
        catch (ExpectationFailed e)
        {
            Errors.WriteLine(e.Message);
            Finish(1);
            return false;
        }
        catch (ScriptException e)
        {
            Errors.WriteLine(e.Message);
            Finish(2);
            return false;
        }

        if (tapAfterHover)
        {
            tapAfterHover = false;
            new GameDriver(session).TapAtCrosshair();
            return true;
        }

        yieldFrame = false;
        while (!IsFinished && !yieldFrame && waitLeft <= 0f)
        {
            if (next >= commands.Count)
            {
                Finish(0);
                break;
            }
            var index = next++;
            if (appliedBeforeStart.Contains(index)) continue;
            Guard(() => Execute(session, commands[index], screenshots));
        }
        return !IsFinished;
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (ScriptException e)
        {
            Errors.WriteLine(e.Message);
            Finish(2);
        }
        catch (ExpectationFailed e)
        {
            Errors.WriteLine(e.Message);
            Finish(1);
        }
    }

    private void Finish(int code)
    {
        IsFinished = true;
        ExitCode = code;
        Output.Flush();
    }

    private void Execute(GameSession session, ScriptCommand c, IScreenshotTaker? screenshots)
    {
        var driver = new GameDriver(session);
        var input = session.App.Input;
        switch (c.Verb)
        {
            case "video":
                // Asks the way the game's features do; the answer is printed when it comes.
                Services.RewardedOffer.TryShow(c.Rest(0), g => Output.WriteLine("video " + g));
                break;
            case "wait":
                waitLeft = c.Seconds(0);
                break;
            case "key":
                PressKey(input, c);
                break;
            case "hold":
                heldKey = ParseKey(c, c.Arg(0));
                SetScriptKey(input, heldKey, true);
                waitLeft = c.Seconds(1);
                break;
            case "mouse":
                input.LookDelta += new Vector2(c.Float(0), c.Float(1));
                yieldFrame = true;
                break;
            case "button":
                PressMouseButton(input, c);
                break;
            case "axis":
                input.SetAxis(AxisName(c), c.Float(1));
                yieldFrame = true;
                break;
            case "click":
                // Scripts give pixels of the 1280x720 reference screen, so one script clicks the same button in a bigger window.
                driver.TapScreen(new Vector2(c.Float(0), c.Float(1)) * input.ScreenSize / Engine.UI.Canvas.ReferenceSize);
                yieldFrame = true;
                break;
            case "look":
                driver.Look(c.Float(0), c.Float(1));
                yieldFrame = true;
                break;
            case "goto":
                driver.Goto(new Vector3(c.Float(0), c.Float(1), c.Float(2)));
                yieldFrame = true;
                break;
            case "aim":
                Aim(driver, c, c.Rest(0));
                yieldFrame = true;
                break;
            case "tap":
                if (c.Args.Length > 0 && driver.AtStation)
                {
                    // Behind the counter the view is fixed and the cursor free: the click goes where the object shows.
                    // "tap tag:Card|tag:Cash" takes whichever of them shows.
                    if (!Array.Exists(c.Rest(0).Split('|'), driver.TapOn)) throw new ScriptException(c.Line, $"no object '{c.Rest(0)}' on the screen to tap");
                }
                else if (c.Args.Length > 0)
                {
                    Aim(driver, c, c.Rest(0));
                    // The hover pass of one frame arms the tap, as it does for a player.
                    tapAfterHover = true;
                }
                else
                {
                    driver.TapAtCrosshair();
                }
                yieldFrame = true;
                break;
            case "press":
                if (!driver.Press(c.Rest(0))) throw new ScriptException(c.Line, $"no button '{c.Rest(0)}' that can be pressed");
                yieldFrame = true;
                break;
            case "crash":
                session.Scene.CreateObject(ScriptCrash.ObjectName).AddComponent(new ScriptCrash());
                yieldFrame = true;
                break;
            case "restart":
                session.Restart();
                yieldFrame = true;
                break;
            case "pref":
                SetPref(session, c);
                break;
            case "print":
                Output.WriteLine(Read(session, driver, c, c.Rest(0)));
                break;
            case "expect":
                Expect(session, driver, c);
                break;
            case "when":
                StartWatch(c);
                break;
            case "until":
                StartUntil(c);
                yieldFrame = true;
                break;
            case "clock":
                SetClock(c);
                break;
            case "screenshot":
                var path = ScreenshotPath(c);
                if (screenshots is null) Output.WriteLine($"screenshot {path} skipped: no window");
                else screenshots.Capture(path);
                // The capture is taken when this frame is drawn; later commands wait for the next frame so the
                // picture shows the moment the script asked for.
                yieldFrame = true;
                break;
        }
    }

    /// <summary>The walking stick's two axes; any other name would be set and never read.</summary>
    private static string AxisName(ScriptCommand c) => c.Arg(0).ToLowerInvariant() switch
    {
        "horizontal" => "Horizontal",
        "vertical" => "Vertical",
        _ => throw new ScriptException(c.Line, $"unknown axis '{c.Arg(0)}' (Horizontal or Vertical)"),
    };

    private static string ScreenshotPath(ScriptCommand c)
    {
        var file = c.Rest(0);
        try
        {
            if (file.Length > 0) return Path.GetFullPath(file);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
        }
        throw new ScriptException(c.Line, $"'screenshot' needs a file name: {c.Text}");
    }

    private static void Aim(GameDriver driver, ScriptCommand c, string target)
    {
        if (!driver.AimAt(target)) throw new ScriptException(c.Line, $"no object '{target}' to aim at");
    }

    /// <summary>"button left down|up": the mouse button itself, as holding it to look around would.</summary>
    private static void PressMouseButton(InputState input, ScriptCommand c)
    {
        var button = c.Arg(0) switch
        {
            "left" => MouseButton.Left,
            "right" => MouseButton.Right,
            "middle" => MouseButton.Middle,
            _ => throw new ScriptException(c.Line, $"unknown mouse button '{c.Arg(0)}'"),
        };
        var down = c.Arg(1) switch
        {
            "down" => true,
            "up" => false,
            _ => throw new ScriptException(c.Line, $"expected down or up, not '{c.Arg(1)}'"),
        };
        input.SetMouseButton(button, down);
    }

    private void PressKey(InputState input, ScriptCommand c)
    {
        var key = ParseKey(c, c.Arg(0));
        var mode = c.Args.Length > 1 ? c.Args[1].ToLowerInvariant() : "press";
        switch (mode)
        {
            case "down": SetScriptKey(input, key, true); break;
            case "up": SetScriptKey(input, key, false); break;
            case "press":
                SetScriptKey(input, key, true);
                releaseNextFrame.Add(key);
                break;
            default: throw new ScriptException(c.Line, $"key mode must be down, up or press, not '{mode}'");
        }
        yieldFrame = true;
    }

    private static Key ParseKey(ScriptCommand c, string name) =>
        KeyNames.TryParse(name, out var key) ? key : throw new ScriptException(c.Line, $"unknown key '{name}'");

    private static void SetPref(GameSession session, ScriptCommand c)
    {
        var key = c.Arg(0);
        var value = c.Arg(1);
        var type = c.Args.Length > 2 ? c.Args[2].ToLowerInvariant() : StoredKeyTypes.TypeOf(key, value);
        var prefs = session.App.Prefs;
        var inv = CultureInfo.InvariantCulture;
        switch (type)
        {
            case "int" when int.TryParse(value, NumberStyles.Integer, inv, out var i): prefs.SetInt(key, i); break;
            case "float" when float.TryParse(value, NumberStyles.Float, inv, out var f) && float.IsFinite(f): prefs.SetFloat(key, f); break;
            case "string": prefs.SetString(key, value); break;
            default: throw new ScriptException(c.Line, $"'{value}' is not a valid {type} for '{key}'");
        }
    }
}
