using Kuvo.Content;

namespace Kuvo.Tests;

public sealed class ContentBuildTests : IDisposable
{
    readonly TempFolder temp = new();

    public ContentBuildTests()
    {
        Write("languages/en/language.txt", "suffix: eng\nvoice: flite slt");
        Write("languages/et/language.txt", "suffix: est\nvoice: espeak et+f5");
        Write("languages/en/game.txt", "title: Owls\nintro = Hello\n[words] pictures, at least 1\nowl = owl");
        Write("languages/et/game.txt", "title: Kakud\nintro = Tere\n[words]\nowl = öökull");
    }

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("languages/et/game.txt", "title: Kakud\n[words]\nowl = öökull", ":3: missing key 'intro'")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\nbye = Head aega\n[words]\nowl = öökull", ":3: unused key 'bye'")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\n[words]\nowll = öökull", ":4: unknown picture 'owll'")]
    [InlineData("languages/et/game.txt", "title: 鸮\nintro = Tere\n[words]\nowl = öökull", ":1: no font has the character '鸮'")]
    [InlineData("languages/et/game.txt", "title: Kakud\nintro = Tere\n[words]", ":3: list 'words' has 0 entries and needs 1")]
    [InlineData("art/broken.svg", "<svg>\n<g>\n</svg>", ":3: ")]
    [InlineData("sound/broken.tune", "track 0 80\nC4 H4", ":2: 'H4' is not a note")]
    public void AMistakeIsReportedWithItsFileAndLine(string file, string text, string problem)
    {
        Write(file, text);
        Assert.StartsWith(temp["content/" + file] + problem, Assert.Single(Build()));
    }

    [Theory]
    [InlineData("Це [[moj'i:]]?", "Це [[moj'i:_:_:]]")]
    [InlineData("Де [[moj'i:]] вуха?", "Де [[moj'i:]] вуха?")]
    [InlineData("Скільки [[REtS'Ej]]! Кожна", "Скільки [[REtS'Ej_:_:]] Кожна")]
    [InlineData("частини [[mEn'E]], яку", "частини [[mEn'E_]] яку")]
    [InlineData("[[a]] і [[b]]", "[[a]] і [[b]]")]
    [InlineData("Так, це вуха!", "Так, це вуха!")]
    public void APunctuationMarkAfterPhonemesBecomesAPauseThatIsNotSpoken(string spoken, string given)
    {
        Assert.Equal(given, SpeechSources.PauseInPhonemes(spoken));
    }

    [Fact]
    public void OnlyWhatChangedIsMadeAgainAndARecordingReplacesTheVoice()
    {
        Assert.Empty(Build());
        int pieces = Directory.GetFiles(temp["cache"]).Length;
        var english = File.GetLastWriteTimeUtc(temp["out/voices/en.pack"]);

        byte[] header = [.. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x80, 0x3E, 0, 0, 2, 0, 16, 0, .. "data"u8, 0x80, 0xBB, 0, 0];
        byte[] threeSeconds = [.. Enumerable.Range(0, 24000).SelectMany(i => BitConverter.GetBytes((short)(9000 * Math.Sin(i / 5.0))))];
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(temp["content/languages/et/game"]).FullName, "intro.wav"), [.. header, .. threeSeconds]);
        Assert.Empty(Build());
        Assert.Equal((pieces + 1, english), (Directory.GetFiles(temp["cache"]).Length, File.GetLastWriteTimeUtc(temp["out/voices/en.pack"])));

        using var content = new ContentStore(temp["out"]);
        content.Mount("voices/et.pack");
        Assert.Equal(3, content.FindClip("voice/et/game/intro.est")!.Length, tolerance: 0.02f);
        Assert.InRange(content.FindClip("voice/et/game/words/owl.est")!.Samples().Max(), 8000, 31000);
    }

    void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(temp["content/" + file])!);
        File.WriteAllText(temp["content/" + file], text);
    }

    IReadOnlyList<string> Build()
    {
        string project = Path.GetFullPath("../..", AppFolders.FindContent(AppContext.BaseDirectory));
        var build = new ContentBuild(Folders.Of(project) with { Sources = temp["content"], Output = temp["out"], Cache = temp["cache"] });
        build.Run();
        return build.Problems.All;
    }
}
