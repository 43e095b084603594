namespace Kuvo.Engine;

/// <summary>One playing of a clip. The game's clock says how far it is; the sound device follows with a cursor of its own.</summary>
sealed class Voice(AudioSource source, AudioClip clip, float tempo, bool loops)
{
    volatile short[]? samples;
    double cursor;
    float gain = -1;

    public AudioSource Source => source;

    public float Time { get; private set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool IsOver => IsStopped || (!loops && Time >= clip.Length);

    /// <summary>Whether the device has nothing left to play of it.</summary>
    public bool IsSpent { get; private set; }

    public void Prepare() => samples = tempo == 1 ? clip.Samples() : TimeStretch.Apply(clip.Samples(), tempo);

    public void Advance(float seconds)
    {
        Time += IsPaused ? 0 : seconds * Math.Abs(source.Pitch) * tempo;
        if (loops)
            Time %= clip.Length;
    }

    /// <summary>Adds this voice to a buffer, gliding to its volume so that a cut never clicks.</summary>
    public void MixInto(Span<float> buffer, float masterVolume)
    {
        float target = IsStopped || IsPaused ? 0 : source.Volume * masterVolume / short.MaxValue;
        if (samples is not { Length: > 0 } data || (gain <= 0 && (IsPaused || IsStopped)))
        {
            IsSpent = IsStopped || samples is { Length: 0 };
            return;
        }

        float from = gain < 0 ? target : gain, step = Math.Abs(source.Pitch);
        for (int i = 0; i < buffer.Length && (loops || cursor < data.Length - 1); i++, cursor += step)
        {
            int index = (int)(cursor % data.Length);
            buffer[i] += float.Lerp(data[index], data[(index + 1) % data.Length], (float)(cursor % 1)) * float.Lerp(from, target, (float)i / buffer.Length);
        }

        gain = target;
        IsSpent = IsStopped || (!loops && cursor >= data.Length - 1);
    }
}
