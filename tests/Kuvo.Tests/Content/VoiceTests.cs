/*
 * Mounts one language's packs beside the shared ones, walks its scripts and checks the clip of
 * each spoken line for presence, peak, loudness and length. Faults gather in a list that is
 * asserted once at the end, so one run names them all.
 */
namespace Kuvo.Tests;

/// <summary>What the built voices made of the real scripts: every spoken line whole, unclipped and above the music.</summary>
public sealed class VoiceTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("uk")]
    [InlineData("lt")]
    [InlineData("da")]
    public void EveryLineIsSpokenAsLongAsItsSentenceUnclippedAndAboveTheMusic(string language)
    {
        using var content = new ContentStore(AppFolders.FindContent(AppContext.BaseDirectory));
        content.Mount("data.pack");
        content.Mount("sound.pack");
        content.Mount($"voices/{language}.pack");
        string suffix = Script.Parse(content.Text($"scripts/{language}/language")!).Find("suffix")!.Text;
        double music = Loudness(content.FindClip("soundtrack")!);

        List<string> faults = [];
        foreach (string name in content.ResourceNames($"scripts/{language}/"))
        {
            string script = name[(name.LastIndexOf('/') + 1)..];
            foreach (var line in Script.Parse(content.Text(name)!).Lines.Where(line => line.Spoken is not null))
            {
                string path = Script.ClipPath(language, script, line, suffix);
                if (content.FindClip(path) is not { } clip)
                {
                    faults.Add($"{path}: missing");
                    continue;
                }

                short[] samples = clip.Samples();
                int letters = line.Text.Count(char.IsLetter);
                // The cast to int matters: Math.Abs on the short -32768 would throw. A peak of
                // 32766 or more counts as clipped.
                if (samples.Max(s => Math.Abs((int)s)) >= short.MaxValue - 1)
                    faults.Add($"{path}: clipped");
                if (Loudness(clip) < music)
                    faults.Add($"{path}: quieter than the music");
                // Both limits grow with the letters, spaces and punctuation left out: 20 letters
                // must take between 0.7 and 5 seconds.
                if (clip.Length < 0.1 + (letters * 0.03) || clip.Length > 1 + (letters * 0.2))
                    faults.Add($"{path}: {clip.Length:0.00} s for {letters} letters");
                content.ReleaseUnused();
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    /// <summary>
    /// Root mean square of the samples beyond 300 either way, so that pauses between words don't
    /// make a voice seem quieter.
    /// </summary>
    static double Loudness(AudioClip clip) => Math.Sqrt(clip.Samples().Where(s => Math.Abs((int)s) > 300).Average(s => (double)s * s));
}
