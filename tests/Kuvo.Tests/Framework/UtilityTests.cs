/*
 * Covers helpers used across the games: random draws, sprite scaling, menu texts, routines and
 * jobs, and the internet check. The drawing and scaling tests need only a BareStage, while the
 * rest start a full HeadlessApp. The internet check talks to a real listener on the local machine,
 * so there the test thread plays the server and real time passes beside the app's own.
 */
using System.Net;
using System.Net.Sockets;

namespace Kuvo.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void DrawsCoverTheirRangeAndNothingElse()
    {
        using var test = new BareStage();
        // Gathers the distinct results of 300 draws in order. With at most five possible values,
        // missing one by chance is practically ruled out.
        static int[] Outcomes(Func<int> draw) => [.. Enumerable.Range(0, 300).Select(_ => draw()).Distinct().Order()];
        Assert.Equal([0, 1, 3], Outcomes(() => StaticFuncs.GetRandomExcept(0, 4, 2)));
        // When the only value in the range is the excepted one, it is returned all the same.
        Assert.Equal([0], Outcomes(() => StaticFuncs.GetRandomExcept(0, 1, 0)));
        // Only +2 is excepted, so -2 stays possible, and 0 never appears because the sizes run
        // from 1 to 3.
        Assert.Equal([-3, -2, -1, 1, 3], Outcomes(() => StaticFuncs.GetSignedRandomExcept(1, 4, 2)));
        Assert.Equal([5, 6, 7], Outcomes(() => StaticFuncs.GetRandomIntArray(5, 3, 2)[0]));
        // Asking for ten different numbers out of three gives just the three.
        Assert.Equal([0, 1, 2], StaticFuncs.GetRandomIntArray(0, 3, 10).Order());
    }

    /// <summary>
    /// The scales fit 50 pixels to a unit: 200 by 100 is 4 by 2 units, so height allows 4/2 = 2 and
    /// width 9/4 = 2.25, and the smaller wins. In the last row 1/0.5 = 2 is held down to 1.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 4, 9, false, 2)]
    [InlineData(100, 200, 9, 4, false, 2)]
    [InlineData(25, 25, 1, 1, true, 1)]
    public void RescalingMeasuresTheSpriteAtScaleOne(int width, int height, float preferredHeight, float preferredWidth, bool constrained, float scale)
    {
        using var test = new BareStage();
        using var sprite = new Texture(width, height);
        var renderer = test.Root.Child().Add(new SpriteRenderer { Sprite = sprite });
        // The second pass meets an already scaled sprite; measuring it at its present size would
        // give another result.
        for (int i = 0; i < 2; i++)
            StaticFuncs.RescaleSpriteRenderer(renderer, preferredHeight, preferredWidth, constrainMaxScale: constrained);
        Assert.Equal(scale, renderer.Node.Scale.X);
    }

    [Fact]
    public void MenuTextsAreReadAsTheyStand()
    {
        using var app = new HeadlessApp("estonian");
        // Only the first "=" splits a line and spaces are kept. Lines with "#" or without a sign
        // are dropped, an empty key is allowed, a written \n becomes a line break, and the first
        // of two equal keys wins.
        var table = I18n.Parse("a = b=c\r\n#d=e\nno sign\n=empty\nf=1\\n2\nf=again");
        Assert.Equal(new Dictionary<string, string> { ["a "] = " b=c", [""] = "empty", ["f"] = $"1{Environment.NewLine}2" }, table);
        Assert.Equal(("Järgmine mäng", "TextId: x not found"), (I18n.GetText("GameSuggestionPlayNext"), I18n.GetText("x")));
        // Here an unknown id comes back as it is and null becomes empty, unlike the "not found"
        // text of I18n.GetText.
        Assert.Equal(["x", ""], new[] { "x", null }.Select(I18nStaticTextTranslator.LocalizeText));
        Assert.Equal(["by", "iw", "uk", "en"], new[] { "be", "he", "uk", "hi" }.Select(system =>
        {
            // Changes the system language before each lookup, so the text must follow it without a
            // restart.
            app.Platform.SystemLanguage = system;
            return I18nStaticTextTranslator.LocalizeText("ISOCode");
        }));
    }

    [Fact]
    public void ASecondRoutineUnderAnIdReplacesTheFirstAndQueuedJobsRunInOnePass()
    {
        using var app = new HeadlessApp();
        // Neither routine can finish by itself, so the first has stopped only because the second
        // took its id.
        var (first, second) = (RoutineRunner.Start([Wait.Until(() => false)], "x"), RoutineRunner.Start([Wait.Until(() => false)], "x"));
        Assert.Equal((false, true), (first.IsRunning, second.IsRunning));
        RoutineRunner.Stop("x");
        RoutineRunner.Stop("x");
        Assert.Equal((false, 1), (second.IsRunning, app.Log.Count("'x' was not found")));

        int ran = 0;
        // A hundred parallel adds each queue a job that queues another; one step must run both
        // layers, and a lost job would leave fewer than 100.
        Parallel.For(0, 100, _ => MainThreadQueue.wkr.AddJob(() => MainThreadQueue.wkr.AddJob(() => ran++)));
        app.Step();
        Assert.Equal(100, ran);
    }

    /// <summary>A slow answer, as a busy machine or network gives, is an answer all the same.</summary>
    [Theory]
    [InlineData("200 OK", true, 0)]
    [InlineData("200 OK", true, 6)]
    [InlineData("503 Unavailable", false, 0)]
    [InlineData(null, false, 0)]
    public void TheInternetCheckAnswersOnce(string? status, bool connected, int delay)
    {
        // Port 0 lets the system pick a free port, which is then read back for the address
        // setting.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var app = new HeadlessApp(new Launch { Settings = { [NetworkUtils.AddressSetting] = status is null ? "" : $"http://{listener.LocalEndpoint}/" } });
        List<bool> answers = [];
        app.Do(() => RoutineRunner.Start(NetworkUtils.CheckInternetConnection(() => answers.Add(true), () => answers.Add(false))));
        // Nothing has been sent yet, so no answer may have been given.
        Assert.Empty(answers);
        // Blocks until the app connects. Without an address there is no connection to accept, and
        // the check must still answer false.
        using var client = status is null ? null : listener.AcceptSocket();
        // A server that answers before the request has come may find its reply taken for stale bytes on an idle connection.
        client?.Receive(new byte[4096]);
        // This is real time on the server's side, not time of the stage.
        Thread.Sleep(TimeSpan.FromSeconds(delay));
        client?.Send(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"));
        app.WaitForWork(() => answers.Count > 0);
        Assert.Equal([connected], answers);
    }
}
