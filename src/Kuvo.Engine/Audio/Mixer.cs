namespace Kuvo.Engine;

/// <summary>Keeps time for everything that plays, with or without a sound device, and mixes it for one.</summary>
public sealed class Mixer
{
    /// <summary>Peaks above this level are rounded off instead of clipped.</summary>
    const float Knee = 0.75f, Ceiling = 0.98f;

    readonly List<Voice> playing = [], audible = [];
    bool hasDevice;

    public float Volume { get; set; } = 1;

    /// <summary>Raised for every clip that starts.</summary>
    public Signal<AudioSource, AudioClip> Started { get; } = new();

    internal bool IsPaused { get; set; }

    /// <summary>Announces a host that calls <see cref="Render"/>; until then nothing is decoded.</summary>
    public void ConnectDevice()
    {
        hasDevice = true;
        playing.ForEach(MakeAudible);
    }

    /// <summary>Fills a buffer of mono samples at <see cref="AudioClip.SampleRate"/>; called on the device's thread.</summary>
    public void Render(Span<float> buffer)
    {
        buffer.Clear();
        if (IsPaused)
            return;
        lock (audible)
        {
            foreach (var voice in audible)
                voice.MixInto(buffer, Volume);
            audible.RemoveAll(static voice => voice.IsSpent);
        }

        foreach (ref float sample in buffer)
        {
            float excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + ((Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee))), sample);
        }
    }

    internal Voice Play(AudioSource source, AudioClip clip, bool loops)
    {
        var voice = new Voice(source, clip, source.Tempo, loops);
        playing.Add(voice);
        if (hasDevice)
            MakeAudible(voice);
        Started.Raise(source, clip);
        return voice;
    }

    internal void Advance(float seconds)
    {
        foreach (var voice in playing)
            voice.Advance(seconds);
        playing.RemoveAll(static voice => voice.IsOver);
    }

    void MakeAudible(Voice voice)
    {
        Task.Run(voice.Prepare).Forget();
        lock (audible)
            audible.Add(voice);
    }
}
