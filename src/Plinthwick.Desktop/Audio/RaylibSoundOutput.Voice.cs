/*
 * Holds the playback state of one voice, either a one-shot sound or a music stream, together with
 * the clips of both kinds it has loaded, cached by name. The caller halts the voice, sets Loop,
 * Volume and Pitch, and then starts a clip, because the start methods only read those fields. A
 * non-null music field decides which kind the later calls act on, and active tells whether
 * something was started and has not been seen to end. Update must run regularly to feed the stream
 * and notice that end.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plinthwick.Desktop.Audio;

public sealed partial class RaylibSoundOutput
{
    /// <summary>One player: the sounds and music it has loaded (kept for the next play) and what it plays now.</summary>
    private sealed unsafe class Voice
    {
        private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
        private readonly Dictionary<string, Streamed> streams = new(StringComparer.Ordinal);
        private Sound sound;
        private Streamed? music;
        private bool active;

        public bool Loop;
        public float Volume;
        public float Pitch = 1f;

        private sealed class Streamed
        {
            /// <summary>
            /// A raylib struct kept in a class, so that setting Looping through the music field
            /// also changes the cached entry.
            /// </summary>
            public Music Music;
            public IntPtr Memory;
        }

        public bool IsPlaying
        {
            get
            {
                if (!active) return false;
                if (music is not null) return Raylib.IsMusicStreamPlaying(music.Music);
                // A looping sound counts as playing even in the gap between its end and the
                // restart in Update.
                return Loop || Raylib.IsSoundPlaying(sound);
            }
        }

        /// <summary>
        /// Expects Halt to have run first: music is not cleared here, and a leftover stream would
        /// keep receiving the later calls.
        /// </summary>
        public void StartSound(string clip, byte[] wav)
        {
            if (!sounds.TryGetValue(clip, out sound))
            {
                Wave wave;
                fixed (byte* ext = ".wav"u8)
                fixed (byte* data = wav) wave = Raylib.LoadWaveFromMemory((sbyte*)ext, data, wav.Length);
                sound = Raylib.LoadSoundFromWave(wave);
                // The sound has its own copy of the samples, so the decoded wave can go at once.
                Raylib.UnloadWave(wave);
                sounds[clip] = sound;
            }
            Raylib.SetSoundVolume(sound, Volume);
            Raylib.SetSoundPitch(sound, Pitch);
            Raylib.PlaySound(sound);
            active = true;
        }

        public void StartMusic(string clip, byte[] wav)
        {
            if (!streams.TryGetValue(clip, out music))
            {
                // raylib streams from this memory while the music plays, so it lives as long as the voice.
                music = new Streamed { Memory = Marshal.AllocHGlobal(wav.Length) };
                Marshal.Copy(wav, 0, music.Memory, wav.Length);
                fixed (byte* ext = ".wav"u8) music.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)music.Memory, wav.Length);
                streams[clip] = music;
            }
            music.Music.Looping = true;
            Raylib.SetMusicVolume(music.Music, Volume);
            Raylib.SetMusicPitch(music.Music, Pitch);
            Raylib.SeekMusicStream(music.Music, 0f);
            Raylib.PlayMusicStream(music.Music);
            active = true;
        }

        public void SetLooping(bool loop)
        {
            // Ignored when nothing plays. For a sound, the new value takes effect when Update next
            // finds it ended.
            if (!active) return;
            Loop = loop;
            if (music is not null) music.Music.Looping = loop;
        }

        public void SetVolume(float volume)
        {
            Volume = volume;
            if (music is not null) Raylib.SetMusicVolume(music.Music, volume);
            else if (active) Raylib.SetSoundVolume(sound, volume);
        }

        public void Update()
        {
            if (!active) return;
            if (music is not null)
            {
                Raylib.UpdateMusicStream(music.Music);
                if (!Raylib.IsMusicStreamPlaying(music.Music)) active = false;
            }
            else if (!Raylib.IsSoundPlaying(sound))
            {
                if (Loop) Raylib.PlaySound(sound);
                else active = false;
            }
        }

        /// <summary>Stops what plays now; the loaded clips stay for the next play.</summary>
        public void Halt()
        {
            if (music is not null) Raylib.StopMusicStream(music.Music);
            else if (active) Raylib.StopSound(sound);
            music = null;
            active = false;
        }

        public void Unload()
        {
            Halt();
            foreach (var s in sounds.Values) Raylib.UnloadSound(s);
            foreach (var m in streams.Values)
            {
                // The stream reads from Memory, so it has to be unloaded before that block is
                // freed.
                Raylib.UnloadMusicStream(m.Music);
                Marshal.FreeHGlobal(m.Memory);
            }
            sounds.Clear();
            streams.Clear();
        }
    }
}
