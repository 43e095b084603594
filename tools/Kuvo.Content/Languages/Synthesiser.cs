using System.Diagnostics;
using System.Text.Json;

namespace Kuvo.Content;

/// <summary>Runs the voices: "flite NAME" for English, "espeak NAME" for the rest, the latter in batches of one Node process each.</summary>
public sealed class Synthesiser(Folders folders)
{
    const int BatchSize = 80;
    const string FliteStretch = "1.12";

    readonly Dictionary<string, (List<string> Texts, Lazy<JsonElement> Results)> open = [];

    /// <summary>Notes a line as wanted. The function speaks it, and may be called from any thread once all lines are ordered.</summary>
    public Func<(float[] Samples, string Phonemes)> Order(string voice, string text)
    {
        if (voice.Split(' ') is ["flite", var name])
            return () => Flite(name, text);
        if (!open.TryGetValue(voice, out var batch) || batch.Texts.Count == BatchSize)
        {
            List<string> texts = [];
            open[voice] = batch = (texts, new Lazy<JsonElement>(() => Espeak(voice.Split(' ')[^1], texts)));
        }

        int index = batch.Texts.Count;
        batch.Texts.Add(text);
        return () =>
        {
            var result = batch.Results.Value[index];
            return (Wave.FromPcm(result.GetProperty("pcm").GetBytesFromBase64(), result.GetProperty("rate").GetInt32()), result.GetProperty("phonemes").GetString()!);
        };
    }

    static (float[], string) Flite(string voice, string text)
    {
        string file = Path.GetTempFileName();
        try
        {
            // A spoken form that is all "[[phones]]" goes to the voice as it stands.
            string[] input = text is ['[', '[', .. var phones, ']', ']'] ? ["-p", $"pau {phones} pau"] : ["-t", text];
            string phonemes = Run("flite", ["-voice", voice, "--setf", $"duration_stretch={FliteStretch}", "-ps", .. input, "-o", file], "");
            return (Wave.Read(File.ReadAllBytes(file)), phonemes.Trim());
        }
        finally
        {
            File.Delete(file);
        }
    }

    static string Run(string program, string[] arguments, string input)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{program} could not speak this line");
    }

    JsonElement Espeak(string voice, List<string> texts) =>
        JsonDocument.Parse(Run("node", [Path.Combine(folders.Tool, "speak.mjs"), voice], JsonSerializer.Serialize(texts))).RootElement;
}
