/*
 * Makes the game's clips from their names and measures the samples, so that a silent, clipped,
 * clicking or confusable sound fails without anyone listening. The sound table from GameSounds
 * supplies names, loop flags and random takes, GameClips turns a clip name into samples, and
 * ClipFingerprint reduces them to a form in which two clips can be compared. Sounds are compared
 * by the clip that ClipOf picks for each.
 */
using Plinthwick.Engine.Audio;
using Xunit.Abstractions;

namespace Plinthwick.Game.Tests.Presentation;

public sealed class GameClipsTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shared by the tests in this class, which only ask it for samples.
    /// </summary>
    private static readonly GameClips Clips = new();

    /// <summary>The clip each sound is heard with first: its own, or its first random take.</summary>
    private static string ClipOf(Sound s) => s.playRandom ? s.audioClipsForRandomPlay[0] : s.audioClip.Length > 0 ? s.audioClip : s.name;

    /// <summary>
    /// Kept by hand and compared with the game's own table, so a sound added, renamed or removed
    /// there must be changed here as well.
    /// </summary>
    private static readonly string[] GameSoundNames =
    [
        "ButtonClick", "closeBtnClick", "OkBtn", "numPad", "Del", "beep", "grab", "through", "placeProduct",
        "addTocart", "newDeliveryArrivedSFX", "cashpanelOpen", "CashPlace", "CoinPlace", "paymentDone",
        "wrongPayment", "standOnCounter", "storeBankManage", "houseCelebration", "MachineOnClick", "WoodCutterSFX", "PlankOutSFx",
        "PaintMachineStart", "PaintPouring", "VacuumHum", "GamePlayMusic", "Helicopter",
    ];

    [Fact]
    public void Every_sound_the_game_plays_has_a_clip_that_is_heard_stays_in_range_and_sounds_like_no_other()
    {
        var sounds = GameSounds.Create();
        Assert.Equal(GameSoundNames.Order(), sounds.Select(s => s.name).Order());
        var prints = new Dictionary<string, ClipFingerprint>();
        foreach (var s in sounds)
        {
            // A random sound has all its takes checked for range and loudness, but only its first
            // take goes into the comparison between sounds.
            foreach (var clip in s.playRandom ? s.audioClipsForRandomPlay : [ClipOf(s)])
            {
                var samples = Clips.Make(clip);
                Assert.True(samples is not null, $"no clip '{clip}' for '{s.name}'");
                Assert.All(samples, v => Assert.InRange(v, -1f, 1f));
                Assert.True(samples.Max(MathF.Abs) > 0.2f, $"'{clip}' is too quiet to hear");
            }
            prints[s.name] = new ClipFingerprint(Clips.Make(ClipOf(s))!);
        }
        var names = prints.Keys.ToArray();
        var closest = (a: "", b: "", likeness: 0f);
        // Starting j after i compares each pair once and never a sound with itself, which would
        // score 1.
        for (var i = 0; i < names.Length; i++)
            for (var j = i + 1; j < names.Length; j++)
            {
                var like = prints[names[i]].Likeness(prints[names[j]]);
                if (like > closest.likeness) closest = (names[i], names[j], like);
            }
        // Written before the check, so the closest pair can be read even when the test passes.
        output.WriteLine($"closest: {closest.a} ~ {closest.b} {closest.likeness:0.000}");
        Assert.True(closest.likeness < 0.9f, $"'{closest.a}' and '{closest.b}' sound alike ({closest.likeness:0.00})");
    }

    [Fact]
    public void Random_takes_differ_from_each_other()
    {
        foreach (var takes in new[] { GameSounds.CoinClips, GameSounds.NoteClips })
        {
            var a = new ClipFingerprint(Clips.Make(takes[0])!);
            // The limit is looser than the 0.9 between sounds, since takes of one sound may be
            // much alike; only a near copy fails.
            for (var k = 1; k < takes.Length; k++)
                Assert.True(a.Likeness(new ClipFingerprint(Clips.Make(takes[k])!)) < 0.995f, $"{takes[k]} repeats {takes[0]}");
        }
    }

    [Fact]
    public void One_shots_start_and_end_in_silence_and_loops_join_without_a_jump()
    {
        foreach (var s in GameSounds.Create())
        {
            var c = Clips.Make(ClipOf(s))!;
            if (!s.loop)
            {
                Assert.True(MathF.Abs(c[0]) < 0.02f && MathF.Abs(c[^1]) < 0.02f, $"'{s.name}' clicks at an end");
                continue;
            }
            // Across the loop point the wave moves no more than it does between neighbouring samples elsewhere.
            var steps = new float[c.Length - 1];
            for (var i = 1; i < c.Length; i++) steps[i - 1] = MathF.Abs(c[i] - c[i - 1]);
            Array.Sort(steps);
            // After sorting, this is the step that about 99 in 100 do not exceed: with 1000 steps,
            // the one at index 990. The very largest would let one stray spike excuse a bad seam.
            var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
            // When a loop repeats, its last sample is followed by its first, so this is the step
            // heard at the join.
            var seam = MathF.Abs(c[0] - c[^1]);
            output.WriteLine($"{s.name}: seam {seam:0.0000}, 99th percentile step {typicalLargeStep:0.0000}");
            Assert.True(seam <= typicalLargeStep, $"'{s.name}' jumps by {seam:0.000} at its loop point");
        }
    }

    [Fact]
    public void The_background_tune_is_a_long_calm_loop_made_the_same_every_time()
    {
        var tune = Clips.Make("GamePlayMusic")!;
        Assert.InRange(tune.Length / (float)ClipBuilder.SampleRate, 30f, 60f);
        // Made a second time and compared sample by sample, so chance or state left by the first
        // making would show.
        Assert.Equal(tune, Clips.Make("GamePlayMusic"));
        Assert.True(tune.Max(MathF.Abs) <= 0.7f, "the tune should sit under the effects");
    }

    [Fact]
    public void A_clip_name_without_a_recipe_has_no_clip()
    {
        // This is the name of a sound but not of a clip; the two kinds of name are separate.
        Assert.Null(Clips.Make("CoinPlace"));
        Assert.Null(Clips.Make(""));
    }
}
