using System.Diagnostics;

namespace Kuvo.Content;

/// <summary>
/// Recorded sounds, such as animal calls, taken from the Ogg files of a Debian package. A list "sound/NAME.txt" holds lines
/// "KEY = FILE", the file named from the package's stamps folder; each becomes the clip "NAME/KEY". "KEY = FILE * N" repeats
/// a short call N times with a breath between, as a bird sings it again. A call is an effect: it is levelled below speech,
/// so that Kuvo's words stay clearly above it.
/// </summary>
public static class Recordings
{
    const int BitsPerSecond = 32000;
    const float Loudness = 0.08f, Peak = 0.5f, Breath = 0.35f;

    public static IEnumerable<Product> Products(Folders folders, Problems problems)
    {
        foreach (var list in folders.Find("sound", "*.txt"))
        {
            HashSet<string> keys = [];
            foreach (var (index, text) in File.ReadAllLines(list.File).Index())
            {
                string line = text.Trim();
                if (line is "" or ['#', ..])
                    continue;
                string[] parts = line.Split('=', 2, StringSplitOptions.TrimEntries);
                string[] source = parts.Length == 2 ? parts[1].Split('*', 2, StringSplitOptions.TrimEntries) : [];
                int times = 1;
                string? problem = parts is not [{ Length: > 0 }, { Length: > 0 }] ? "a line is 'KEY = FILE'"
                    : source.Length == 2 && !(int.TryParse(source[1], CultureInfo.InvariantCulture, out times) && times is >= 1 and <= 9) ? "a call repeats 1 to 9 times"
                    : !keys.Add(parts[0]) ? $"'{parts[0]}' stands twice"
                    : !File.Exists(Path.Combine(folders.Stamps, source[0])) ? $"no file '{source[0]}' in {folders.Stamps}"
                    : null;
                if (problem is not null)
                {
                    problems.Add(list.File, index + 1, problem);
                    continue;
                }

                string file = Path.Combine(folders.Stamps, source[0]);
                yield return new Product("sound.pack", $"{ContentStore.ClipPrefix}{list.Name}/{parts[0]}", list.File,
                    $"call {(times == 1 ? "1" : $"1 x{times}")} {Product.Hash(File.ReadAllBytes(file))}", () => Finish(Decode(file), times))
                { SourceLine = index + 1 };
            }
        }
    }

    static byte[] Finish(float[] samples, int times)
    {
        float[] call = Wave.Trim(samples);
        int step = call.Length + (int)(Breath * AudioClip.SampleRate);
        float[] song = new float[(step * (times - 1)) + call.Length];
        for (int i = 0; i < times; i++)
            call.CopyTo(song, i * step);
        return Wave.Compressed(Wave.Level(song, Loudness, Peak), BitsPerSecond);
    }

    /// <summary>Decodes Ogg Vorbis with the Debian tool, which writes a 16-bit WAV file to its output.</summary>
    static float[] Decode(string file)
    {
        using var process = Process.Start(new ProcessStartInfo("oggdec", ["--quiet", "--output", "-", file]) { RedirectStandardOutput = true })!;
        using var wave = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(wave);
        process.WaitForExit();
        return process.ExitCode == 0 ? Wave.Read(wave.ToArray()) : throw new InvalidDataException($"oggdec could not decode {file}");
    }
}
