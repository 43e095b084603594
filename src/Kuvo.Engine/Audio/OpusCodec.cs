/*
 * Turns mono samples into bytes and back through Concentus, in frames of 480 samples (20 ms).
 * Encode and Decode share one layout and must change together. ContentStore passes SampleCount
 * just the first four bytes to learn a clip's length, and leaves Decode until the samples are
 * wanted, so the count has to stay in front.
 */
using Concentus;
using Concentus.Enums;

namespace Kuvo.Engine;

/// <summary>The compiled form of a clip: the sample count, the encoder's delay, then Opus packets, each after its length.</summary>
public static class OpusCodec
{
    const int FrameSamples = AudioClip.SampleRate / 50, MaxPacket = 1275;

    static OpusCodec() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    public static int SampleCount(ReadOnlySpan<byte> encoded) => BitConverter.ToInt32(encoded);

    public static byte[] Encode(short[] samples, int bitsPerSecond)
    {
        var encoder = OpusCodecFactory.CreateEncoder(AudioClip.SampleRate, 1, OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY);
        (encoder.Bitrate, encoder.Complexity) = (bitsPerSecond, 4);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(samples.Length);
        writer.Write(encoder.Lookahead);
        // The encoder's output lags by its lookahead, so that much silence pushes the last samples
        // out. The extra frame makes up for the loop skipping a partial frame at the end.
        short[] padded = [.. samples, .. new short[encoder.Lookahead + FrameSamples]];
        byte[] packet = new byte[MaxPacket];
        for (int at = 0; at + FrameSamples <= padded.Length; at += FrameSamples)
        {
            int length = encoder.Encode(padded.AsSpan(at, FrameSamples), FrameSamples, packet, packet.Length);
            writer.Write((ushort)length);
            writer.Write(packet, 0, length);
        }

        return stream.ToArray();
    }

    public static short[] Decode(byte[] encoded)
    {
        var decoder = OpusCodecFactory.CreateDecoder(AudioClip.SampleRate, 1);
        using var reader = new BinaryReader(new MemoryStream(encoded));
        int count = reader.ReadInt32(), delay = reader.ReadInt32();
        short[] samples = new short[count + delay + FrameSamples];
        for (int at = 0; reader.BaseStream.Position < encoded.Length;)
            at += decoder.Decode(reader.ReadBytes(reader.ReadUInt16()), samples.AsSpan(at), FrameSamples);
        // Dropping the delay lines the result up with the input again, and the count cuts off the
        // padding.
        return samples[delay..(delay + count)];
    }
}
