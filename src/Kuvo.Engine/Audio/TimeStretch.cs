/*
 * Builds the output in hops of 300 samples (12.5 ms), each fading from what followed the last
 * piece in the input to a new piece. BestMatch picks that piece near the position the tempo asks
 * for.
 */
namespace Kuvo.Engine;

/// <summary>Changes the tempo of speech but not its pitch, by overlapping short pieces where their waves line up.</summary>
public static class TimeStretch
{
    const int Hop = AudioClip.SampleRate / 80, Search = AudioClip.SampleRate / 160, Stride = 3;

    public static short[] Apply(short[] input, float tempo)
    {
        short[] output = new short[(int)(input.Length / tempo)];
        // Near the end, search, piece and continuation read past the input; this silence keeps
        // them in range.
        short[] padded = [.. input, .. new short[(3 * Hop) + (2 * Search)]];
        int continuation = 0;
        for (int at = 0; at < output.Length; at += Hop)
        {
            // At tempo 2 the hop at 300 aims for 600 and tries starts from 450 to 750.
            int piece = BestMatch(padded, continuation, (int)(at * tempo));
            for (int i = 0; i < Hop && at + i < output.Length; i++)
                output[at + i] = (short)float.Lerp(padded[continuation + i], padded[piece + i], (float)i / Hop);
            continuation = piece + Hop;
        }

        return output;
    }

    static int BestMatch(short[] samples, int model, int around)
    {
        (int Start, long Difference) best = (around, long.MaxValue);
        for (int start = Math.Max(0, around - Search); start <= around + Search; start++)
        {
            long difference = 0;
            for (int i = 0; i < Hop; i += Stride)
                difference += Math.Abs(samples[model + i] - samples[start + i]);
            if (difference < best.Difference)
                best = (start, difference);
        }

        return best.Start;
    }
}
