using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// A looping music stream of a clip. raylib reads a WAV stream straight from the memory it was given, for
/// as long as the stream lives, so the bytes are copied to native memory that is freed with the stream.
/// The stream wraps round inside its buffer, so the loop has no gap.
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

    public static LoopStream? Open(byte[] wav)
    {
        void* copy = NativeMemory.Alloc((nuint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(copy, wav.Length));
        Music music;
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
