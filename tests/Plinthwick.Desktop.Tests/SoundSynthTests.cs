using System.Buffers.Binary;
using Plinthwick.Desktop.Audio;

namespace Plinthwick.Desktop.Tests;

public class SoundSynthTests
{
    [Fact]
    public void Wav_bytes_carry_a_mono_16_bit_header_and_the_samples()
    {
        var bytes = WavFile.Encode(new[] { 0f, 1f, -1f, 0.5f, 2f }, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2));
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue },
            new[] { Sample(0), Sample(1), Sample(2), Sample(3), Sample(4) });
    }

    [Fact]
    public void Each_clip_name_has_its_own_repeatable_sound()
    {
        string[] names = { "Click", "Place", "Pickup", "Scan", "Cash", "Error", "Door", "Footstep" };
        var clips = names.Select(ClipSynth.Blip).ToArray();
        Assert.Equal(clips[0], ClipSynth.Blip("Click"));
        var distinct = clips.Select(c => string.Join(",", c.Take(400).Select(v => MathF.Round(v, 3)))).Distinct().Count();
        Assert.True(distinct >= names.Length - 1, $"only {distinct} different sounds for {names.Length} names");
    }

    public static TheoryData<string> Clips => new() { "Click", "Place", "Cash", "Anything at all" };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_stay_in_range_and_fade_to_silence(string name)
    {
        var c = ClipSynth.Blip(name);
        Assert.InRange(c.Length, ClipSynth.SampleRate / 20, ClipSynth.SampleRate);
        Assert.All(c, v => Assert.InRange(v, -1f, 1f));
        Assert.True(MathF.Abs(c[0]) < 0.01f && MathF.Abs(c[^1]) < 0.01f, "clicks at the ends");
        Assert.True(c.Max(MathF.Abs) > 0.2f, "too quiet to hear");
    }

    [Fact]
    public void The_music_loops_without_a_click_and_never_clips()
    {
        var m = MusicSynth.Loop();
        Assert.True(m.Length > ClipSynth.SampleRate * 10);
        Assert.All(m, v => Assert.InRange(v, -1f, 1f));
        Assert.True(MathF.Abs(m[0]) < 0.01f && MathF.Abs(m[^1]) < 0.01f);
    }

    [Fact]
    public void The_bank_gives_the_game_music_its_tune_and_caches_clips()
    {
        var bank = new SoundBank();
        Assert.Same(bank.OneShot("Click"), bank.OneShot("Click"));
        Assert.Equal(44 + MusicSynth.Loop().Length * 2, bank.Loop(SoundBank.GamePlayMusic).Length);
        Assert.True(bank.Loop("Beeper").Length < bank.Loop(SoundBank.GamePlayMusic).Length);
    }
}
