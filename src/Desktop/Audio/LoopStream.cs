using System.Runtime.InteropServices;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// A looping music stream of a clip. raylib reads a WAV stream straight from the memory it was given, for
/// as long as the stream lives, so the bytes are copied to native memory that is freed with the stream.
/// The stream wraps round inside its buffer, so the loop has no gap. raylib refills a stream once a frame,
/// and its own buffer (two halves of a thirtieth of a second) runs dry whenever a frame takes longer than a
/// half: each half here holds the longest frame the game runs, with room to spare, so slow frames never
/// leave the music waiting.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    private void* data;

    private LoopStream(Music music, void* data)
    {
        Music = music;
        this.data = data;
    }

    public Music Music { get; private set; }

    /// <summary>Seconds of sound in each half of a stream's buffer: the longest frame and half as much again.</summary>
    internal const float HalfBufferSeconds = FramePacer.MaxFrameTime * 1.5f;

    /// <summary>Frames in each half of the buffer of a stream of <paramref name="sampleRate"/>.</summary>
    internal static int HalfBufferFrames(int sampleRate) => (int)MathF.Ceiling(sampleRate * HalfBufferSeconds);

    public static LoopStream? Open(byte[] wav, int sampleRate)
    {
        void* copy = NativeMemory.Alloc((nuint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(copy, wav.Length));
        Music music;
        // raylib sizes a stream's buffer when the stream is made, from this default.
        SetAudioStreamBufferSizeDefault(HalfBufferFrames(sampleRate));
        fixed (byte* type = ClipSound.WavTypeName) music = LoadMusicStreamFromMemory((sbyte*)type, (byte*)copy, wav.Length);
        if (music.Stream.Buffer == IntPtr.Zero || music.FrameCount == 0)
        {
            NativeMemory.Free(copy);
            return null;
        }
        music.Looping = true;
        return new LoopStream(music, copy);
    }

    public void Dispose()
    {
        if (data == null) return;
        StopMusicStream(Music);
        UnloadMusicStream(Music);
        NativeMemory.Free(data);
        data = null;
        Music = default;
    }
}
