/*
 * Turns the text of a tune into a compressed clip. Parsing reads it line by line into note events,
 * programs and sweeps, with a cursor of channel, beat and note length that each track line sets
 * anew. Rendering then plays the events through a synthesiser into one sample buffer, adds the
 * sweeps, and either trims the result or folds its tail back for a loop. Events stay in beats
 * until then, so the last tempo line sets the speed of the whole tune.
 */
using MeltySynth;

namespace Kuvo.Content;

/// <summary>
/// Music or an effect as note data. Lines: "tempo BPM", "level PEAK", "loop", "sweep FROM_HZ TO_HZ SECONDS", and
/// "track PROGRAM|drums VELOCITY" followed by notes such as "C5:1.5 E5 -:2 C4+E4+G4" (a length in beats holds until the next; "|" is ignored).
/// </summary>
public sealed class Tune
{
    const int Rate = AudioClip.SampleRate, DrumChannel = 9, BitsPerSecond = 48000, RingSeconds = 3;

    readonly List<(double Beat, bool IsOn, int Channel, int Key, int Velocity)> events = [];
    readonly Dictionary<int, int> programs = [];
    readonly List<(float From, float To, float Seconds)> sweeps = [];
    float tempo = 120, level = 0.5f;
    double beat, noteLength = 1, totalBeats;
    int channel = -1, velocity;
    bool loops;

    /// <summary>
    /// Parsing waits until the product is made, so a mistake in the notes surfaces then and not
    /// while listing.
    /// </summary>
    public static IEnumerable<Product> Products(Folders folders) =>
        from source in folders.Find("sound", "*.tune")
        let text = File.ReadAllText(source.File)
        select new Product("sound.pack", ContentStore.ClipPrefix + source.Name, source.File, $"tune 1 {text}",
            () => OpusCodec.Encode(Parse(text).Render(folders.SoundFont), BitsPerSecond));

    public static Tune Parse(string text)
    {
        var tune = new Tune();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                tune.Read(line.Split([' ', '|', '\r'], StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException error)
            {
                throw new SourceException(index + 1, error.Message);
            }
        }

        return tune;
    }

    static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float n) ? n : throw new FormatException($"'{text}' is not a number");

    static int KeyOf(string note)
    {
        if (int.TryParse(note, CultureInfo.InvariantCulture, out int key))
            return key;
        if (note is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            throw new FormatException($"'{note}' is not a note");
        // The place in the string is the semitone: C is 0, E 4, F 5, B 11. So C5 is 0 + 12 * 6 =
        // 72, and Bb4 is 11 - 1 + 60 = 70.
        return "C D EF G A B".IndexOf(note[0]) + (note[1] switch { '#' => 1, 'b' => -1, _ => 0 }) + (12 * (note[^1] - '0' + 1));
    }

    void Read(string[] words)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]: break;
            case ["tempo", var value]: tempo = Number(value); break;
            case ["level", var value]: level = Number(value); break;
            case ["loop"]: loops = true; break;
            case ["sweep", var from, var to, var seconds]: sweeps.Add((Number(from), Number(to), Number(seconds))); break;
            case ["track", var program, var strength]: BeginTrack(program, (int)Number(strength)); break;
            // Notes may run over several lines. A command with the wrong number of words also
            // lands here and is refused as a note.
            default: Array.ForEach(words, AddNote); break;
        }
    }

    void BeginTrack(string program, int strength)
    {
        (beat, noteLength, velocity) = (0, 1, strength);
        // Melodic tracks count up from 0 and step over the drum channel: the ninth gets 8, the
        // tenth 10.
        channel = program == "drums" ? DrumChannel : programs.Count + (programs.Count >= DrumChannel ? 1 : 0);
        if (channel != DrumChannel)
            programs[channel] = (int)Number(program);
    }

    void AddNote(string word)
    {
        if (channel < 0)
            throw new FormatException($"'{word}' stands before the first track");
        string[] parts = word.Split(':');
        noteLength = parts.Length > 1 ? Number(parts[1]) : noteLength;
        foreach (int key in parts[0].Split('+').Where(note => note != "-").Select(KeyOf))
            events.AddRange((beat, true, channel, key, velocity), (beat + noteLength, false, channel, key, 0));
        // A rest adds no events but still moves the beat on; the longest track sets the total.
        totalBeats = Math.Max(totalBeats, beat += noteLength);
    }

    int SampleAt(double beats) => (int)(beats * 60 / tempo * Rate);

    short[] Render(string soundFont)
    {
        int length = SampleAt(totalBeats);
        float[] samples = new float[length + (RingSeconds * Rate)];
        Synthesise(soundFont, samples);
        sweeps.ForEach(sweep => AddSweep(samples, sweep.From, sweep.To, (int)(sweep.Seconds * Rate)));
        // With a loudness of 1 the peak alone decides the gain for levels up to 1, since the mean
        // cannot exceed the loudest sample.
        if (!loops)
            return Wave.Level(Wave.Trim(samples), 1, level);

        // What rings on past the end is heard at the start, so the loop has no seam.
        for (int i = length; i < samples.Length; i++)
            samples[i % length] += samples[i];
        return Wave.Level(samples[..length], 1, level);
    }

    void Synthesise(string soundFont, float[] samples)
    {
        var synthesiser = new Synthesizer(soundFont, Rate);
        foreach (var (onChannel, program) in programs)
            synthesiser.ProcessMidiMessage(onChannel, 0xC0, program, 0);
        int at = 0;
        // Ends sort before starts at the same sample, or the end of one note would silence the
        // same key struck again at once.
        foreach (var note in events.OrderBy(e => SampleAt(e.Beat)).ThenBy(e => e.IsOn))
        {
            synthesiser.RenderMono(samples.AsSpan(at..(at = SampleAt(note.Beat))));
            // Velocity 0 ends the note, as MIDI has it.
            synthesiser.NoteOn(note.Channel, note.Key, note.Velocity);
        }

        synthesiser.RenderMono(samples.AsSpan(at));
    }

    static void AddSweep(float[] samples, float from, float to, int length)
    {
        const float Strength = 0.2f, AttackShare = 0.05f;
        float phase = 0;
        for (int i = 0; i < Math.Min(length, samples.Length); i++)
        {
            float t = (float)i / length;
            // Adding up the phase keeps the wave unbroken while the pitch glides by equal ratios:
            // from 200 to 800 Hz it passes 400 halfway.
            phase += MathF.Tau * from * MathF.Pow(to / from, t) / Rate;
            samples[i] += MathF.Sin(phase) * Strength * Math.Min(1, t / AttackShare) * (1 - t);
        }
    }
}
