/*
 * Checks the sound code where no audio device is open: the bytes WavFile writes, how SoundBank
 * keeps its clips, and how RaylibSoundOutput behaves when not ready. CountingClips supplies the
 * clips for the last two and counts each request, which shows when a clip was really made.
 */
using System.Buffers.Binary;
using Plinthwick.Desktop.Audio;
using Plinthwick.Engine.Audio;

namespace Plinthwick.Desktop.Tests;

public class SoundSynthTests
{
    [Fact]
    public void Wav_bytes_carry_a_mono_16_bit_header_and_the_samples()
    {
        var bytes = WavFile.Encode(new[] { 0f, 1f, -1f, 0.5f, 2f }, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out its own 4 bytes and the 4 of the tag: 44 + 10 = 54 bytes give
        // 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2));
        // Samples are limited to -1..1 and scaled by 32767, so 2 becomes 32767, -1 becomes -32767,
        // and 0.5 (16383.5) rounds to 16384.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue },
            new[] { Sample(0), Sample(1), Sample(2), Sample(3), Sample(4) });
    }

    [Fact]
    public void The_bank_makes_each_clip_once_and_knows_no_clip_it_has_no_recipe_for()
    {
        var clips = new CountingClips();
        var bank = new SoundBank(clips);
        var beep = bank.Wav("beep");
        Assert.NotNull(beep);
        Assert.Same(beep, bank.Wav("beep"));
        Assert.Equal(44 + 2 * 3, beep!.Length);
        Assert.Null(bank.Wav("no such clip"));
        Assert.Null(bank.Wav("no such clip"));
        // One request for each name: the null answer is remembered as well, so asking again does
        // not reach the source.
        Assert.Equal(2, clips.Made);
    }

    [Fact]
    public void Without_an_audio_device_every_call_is_harmless_and_no_clip_is_made()
    {
        var clips = new CountingClips();
        using var output = new RaylibSoundOutput(clips);
        Assert.False(output.Ready);
        output.Play("beep", "beep", 1f, 1f, loop: true);
        output.SetLooping("beep", false);
        output.SetVolume("beep", 0.5f);
        output.Update();
        Assert.False(output.IsPlaying("beep"));
        output.Stop("beep");
        Assert.Equal(0, clips.Made);
    }

    private sealed class CountingClips : IClipSource
    {
        public int Made { get; private set; }

        public float[]? Make(string clip)
        {
            // Counted before the name is looked at, so requests that end in null count too.
            Made++;
            return clip == "beep" ? [0f, 0.5f, 0f] : null;
        }
    }
}
