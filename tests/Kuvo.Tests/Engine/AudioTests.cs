/*
 * Checks a source's clock, the stretching of speech and the mixing of voices, rendering sound into
 * a buffer in place of loudspeakers. Tone and the clips are Rate samples long, which is one
 * second.
 */
namespace Kuvo.Tests;

public sealed class AudioTests
{
    const int Rate = AudioClip.SampleRate;

    /// <summary>
    /// 220 waves in one second, with a peak of 30000 out of 32767.
    /// </summary>
    static readonly short[] Tone = [.. Enumerable.Range(0, Rate).Select(i => (short)(30000 * Math.Sin(Math.Tau * 220 * i / Rate)))];

    [Fact]
    public void ASourceKeepsTimeWithoutADeviceAndIgnoresPlayWhileDisabled()
    {
        using var test = new BareStage();
        // The decoder throws, so keeping time must not need the samples.
        var source = test.Root.Child().Add(new AudioSource { Clip = new AudioClip("tone", Rate, () => throw new InvalidOperationException("decoded")) });
        source.Play();
        test.Wait(0.5f);
        source.Pause();
        source.Enabled = false;
        source.UnPause();
        test.Wait(3);
        // Neither UnPause nor the three seconds count while the source is disabled.
        Assert.Equal(0.5f, source.Time, tolerance: 0.01f);

        source.Enabled = true;
        source.UnPause();
        // 0.5 + 0.45 = 0.95 is still within the clip; another 0.1 passes its end.
        test.Wait(0.45f);
        Assert.True(source.IsPlaying);
        test.Wait(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SlowSpeechIsLongerAtTheSamePitch()
    {
        short[] slow = TimeStretch.Apply(Tone, 0.8f);
        Assert.Equal(Rate * 1.25, slow.Length, tolerance: 2);
        // Counts upward zero crossings in one second. A tone merely slowed to 0.8 would give 176.
        Assert.Equal(220, slow[..Rate].Zip(slow[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), tolerance: 3.0);
    }

    [Fact]
    public void LoudVoicesTogetherDoNotClip()
    {
        using var test = new BareStage();
        test.Stage.Audio.ConnectDevice();
        var source = test.Root.Child().Add<AudioSource>();
        var clip = new AudioClip("tone", Rate, () => OpusCodec.Decode(OpusCodec.Encode(Tone, 32000)));
        // Four such voices simply added would peak near 3.7, far above 1.
        for (int i = 0; i < 4; i++)
            source.PlayOneShot(clip);
        float[] buffer = new float[Rate / 4];
        test.WaitForWork(() =>
        {
            test.Stage.Audio.Render(buffer);
            return buffer.Max() > 0.5f;
        });
        Assert.InRange(buffer.Max(Math.Abs), 0.5f, 0.99f);
    }
}
