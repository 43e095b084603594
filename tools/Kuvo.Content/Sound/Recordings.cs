using System.Diagnostics;

namespace Kuvo.Content;

/// <summary>
/// Recorded sounds, such as animal calls, taken from the Ogg files of a Debian package. A list "sound/NAME.txt" holds lines
/// "KEY = FILE", the file named from the package's stamps folder; each becomes the clip "NAME/KEY". A call is an effect:
/// it is levelled below speech, so that Kuvo's words stay clearly above it.
/// </summary>
public static class Recordings
{
    const int BitsPerSecond = 32000;
    const float Loudness = 0.08f, Peak = 0.5f;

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
                string? problem = parts is not [{ Length: > 0 }, { Length: > 0 }] ? "a line is 'KEY = FILE'"
                    : !keys.Add(parts[0]) ? $"'{parts[0]}' stands twice"
                    : !File.Exists(Path.Combine(folders.Stamps, parts[1])) ? $"no file '{parts[1]}' in {folders.Stamps}"
                    : null;
                if (problem is not null)
                {
                    problems.Add(list.File, index + 1, problem);
                    continue;
                }

                string file = Path.Combine(folders.Stamps, parts[1]);
                yield return new Product("sound.pack", $"{ContentStore.ClipPrefix}{list.Name}/{parts[0]}", list.File,
                    $"call 1 {Product.Hash(File.ReadAllBytes(file))}", () => Finish(Decode(file)))
                { SourceLine = index + 1 };
            }
        }
    }

    static byte[] Finish(float[] samples) => OpusCodec.Encode(Wave.Level(Wave.Trim(samples), Loudness, Peak), BitsPerSecond);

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
