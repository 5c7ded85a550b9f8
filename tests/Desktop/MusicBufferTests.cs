using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class MusicBufferTests
{
    // The stream is refilled once a frame, one half at a time: each half must outlast the longest frame.
    [Theory]
    [InlineData(22050)]
    [InlineData(44100)]
    [InlineData(48000)]
    public void Each_half_of_a_music_buffer_outlasts_the_longest_frame_with_room_to_spare(int sampleRate)
    {
        float seconds = LoopStream.HalfBufferFrames(sampleRate) / (float)sampleRate;

        Assert.InRange(seconds, FramePacer.MaxFrameTime * 1.25f, 1f);
    }
}
