namespace Kuvo.Content;

/// <summary>Mono samples from -1 to 1 at the app's rate, and what the build does to them.</summary>
public static class Wave
{
    const int Rate = AudioClip.SampleRate, FilterReach = 12;
    const float Silence = 0.01f;

    /// <summary>In decibels below full scale: the level a recorded voice must reach, and how far it must stand above the background.</summary>
    const int QuietestVoice = -40, LeastAboveNoise = 15;

    /// <summary>Reads a 16-bit PCM WAV file of any rate.</summary>
    public static float[] Read(byte[] file)
    {
        int channels = 0, rate = 0;
        for (int at = 12; at + 8 <= file.Length; at += 8 + ((BitConverter.ToInt32(file, at + 4) + 1) & ~1))
        {
            var id = file.AsSpan(at, 4);
            if (id.SequenceEqual("fmt "u8) && BitConverter.ToInt16(file, at + 22) == 16)
                (channels, rate) = (BitConverter.ToInt16(file, at + 10), BitConverter.ToInt32(file, at + 12));
            if (id.SequenceEqual("data"u8) && rate > 0)
                return FromPcm(file.AsSpan(at + 8, (int)Math.Min(BitConverter.ToUInt32(file, at + 4), file.Length - at - 8)), rate, channels);
        }

        throw new InvalidDataException("a recording must be a 16-bit PCM WAV file");
    }

    public static float[] FromPcm(ReadOnlySpan<byte> pcm, int rate, int channels = 1)
    {
        float[] samples = new float[pcm.Length / 2 / channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BitConverter.ToInt16(pcm[(i * 2 * channels)..]) / 32768f;
        return Resample(samples, rate);
    }

    /// <summary>
    /// Refuses a recording that levelling would turn into hiss: one too quiet to hold a voice, or one whose loud moments stand
    /// hardly above its quietest, which is noise rather than speech with pauses.
    /// </summary>
    public static float[] Recorded(float[] samples)
    {
        float[] frames = [.. samples.Chunk(Rate / 50).Select(frame => MathF.Sqrt(frame.Average(s => s * s))).Order()];
        if (frames.Length == 0)
            throw new InvalidDataException("this recording is empty");
        double loud = Decibels(frames[(int)(frames.Length * 0.95)]), background = Decibels(frames[(int)(frames.Length * 0.1)]);
        if (loud < QuietestVoice)
            throw new InvalidDataException($"this recording is too quiet: its voice is at {loud:0} dB and needs at least {QuietestVoice} dB; record it louder or nearer the microphone");
        if (loud - background < LeastAboveNoise)
            throw new InvalidDataException($"this recording is mostly noise: its loudest moments stand {loud - background:0} dB above its quietest, and a voice needs {LeastAboveNoise} dB; record it in a quiet room, with a moment of silence before and after");
        return samples;
    }

    static double Decibels(float level) => 20 * Math.Log10(Math.Max(level, 1e-6));

    /// <summary>Cuts the silence off both ends, leaving a breath.</summary>
    public static float[] Trim(float[] samples)
    {
        float floor = Peak(samples) * Silence;
        int first = Array.FindIndex(samples, s => Math.Abs(s) > floor), last = Array.FindLastIndex(samples, s => Math.Abs(s) > floor);
        if (first < 0)
            throw new InvalidDataException("this makes no sound");
        return samples[Math.Max(0, first - (Rate / 100))..Math.Min(samples.Length, last + (Rate / 25))];
    }

    /// <summary>Brings the sounding part to a mean level, as far as the peak allows.</summary>
    public static short[] Level(float[] samples, float loudness, float peak)
    {
        float loudest = Peak(samples);
        float mean = MathF.Sqrt(samples.Where(s => Math.Abs(s) > loudest * Silence).Average(s => s * s));
        float gain = Math.Min(loudness / mean, peak / loudest) * short.MaxValue;
        return Array.ConvertAll(samples, s => (short)(s * gain));
    }

    /// <summary>
    /// Compresses a levelled clip. The codec can overshoot a sharp peak by a fifth and more, by amounts that differ a little
    /// from one processor to another, so a clip that would come back louder than <see cref="Ceiling"/> is lowered by its
    /// overshoot and compressed again.
    /// </summary>
    public static byte[] Compressed(short[] samples, int bitsPerSecond)
    {
        byte[] encoded = OpusCodec.Encode(samples, bitsPerSecond);
        for (int tries = 0; tries < 4; tries++)
        {
            int loudest = Loudest(OpusCodec.Decode(encoded));
            if (loudest <= Ceiling * short.MaxValue)
                break;
            float gain = Ceiling * 0.95f * short.MaxValue / loudest;
            samples = Array.ConvertAll(samples, s => (short)(s * gain));
            encoded = OpusCodec.Encode(samples, bitsPerSecond);
        }

        return encoded;
    }

    /// <summary>The most a compressed clip may reach, as a share of full scale, so that no machine's build of it clips.</summary>
    public const float Ceiling = 0.9f;

    static int Loudest(short[] samples) => samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((int)s));

    static float Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(Math.Abs);

    /// <summary>A 16-bit mono PCM WAV file.</summary>
    public static byte[] Write(short[] samples, int rate)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + (samples.Length * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (short sample in samples)
            writer.Write(sample);
        writer.Flush();
        return file.ToArray();
    }

    public static float[] Resample(float[] input, int rate, int to = Rate)
    {
        double step = (double)rate / to;
        float cutoff = (float)Math.Min(1, 1 / step);
        float[] output = new float[(int)(input.Length / step)];
        for (int i = 0; i < output.Length; i++)
        {
            double centre = i * step;
            for (int j = Math.Max(0, (int)centre - FilterReach + 1); j <= (int)centre + FilterReach && j < input.Length; j++)
            {
                float distance = (float)(j - centre), window = 1 - (distance * distance / (FilterReach * FilterReach));
                output[i] += input[j] * window * window * (distance == 0 ? cutoff : MathF.Sin(MathF.PI * distance * cutoff) / (MathF.PI * distance));
            }
        }

        return output;
    }
}
