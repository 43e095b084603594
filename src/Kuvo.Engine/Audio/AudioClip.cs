namespace Kuvo.Engine;

/// <summary>A piece of mono sound. Its length is known at once; its samples are decoded only when it is heard.</summary>
public sealed class AudioClip(string name, int sampleCount, Func<short[]> decode) : IContentItem
{
    public const int SampleRate = 24000;

    short[]? samples;

    public string Name => name;

    public float Length => (float)sampleCount / SampleRate;

    /// <summary>Safe to call from any thread.</summary>
    public short[] Samples() => samples ??= decode();

    /// <summary>Frees the decoded samples; whoever is playing them keeps theirs.</summary>
    public void Release() => samples = null;

    public override string ToString() => Name;
}
