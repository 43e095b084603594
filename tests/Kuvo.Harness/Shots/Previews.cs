using SkiaSharp;

namespace Kuvo.Harness;

/// <summary>Takes the previews of the game-info view by playing each game, and stores them with the compiled content.</summary>
public static class Previews
{
    const int Width = 768, Height = 432, Quality = 80;

    /// <summary>Right moves before the second and before the third picture.</summary>
    static readonly int[] Moves = [2, 3];

    /// <summary>Takes those that are missing, or all of them when <paramref name="anew"/>.</summary>
    public static void Take(IEnumerable<Launch> launches, bool anew) => SideBySide.ForEach(
        launches.SelectMany(launch => Wanted(launch, anew).Select(productId => (launch, productId))).ToList(),
        job => Take(job.launch, job.productId));

    public static void Take(Launch launch, string productId)
    {
        using var app = new HeadlessApp(launch.WithGiftOpen());
        using var renderer = new Renderer(app.Stage);
        app.Resize(Width, Height);
        app.OpenGame(productId);
        var player = Player.For(app);
        player.WaitForTurn();
        app.Wait(0.5f);
        for (int index = 0; index < GamePreviews.Count; index++)
        {
            string path = GamePreviews.PathOf(productId, index);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var picture = renderer.Snapshot();
            using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, Quality);
            SafeFile.Write(path, jpeg.AsSpan());
            for (int left = Moves.ElementAtOrDefault(index); left > 0 && !app.Game!.isGameEnded; left--)
                player.Answer();
            app.Wait(index == 0 ? 0.7f : 0.3f);
        }
    }

    static List<string> Wanted(Launch launch, bool anew)
    {
        using var app = new HeadlessApp(launch);
        return [.. app.Games.Select(game => game.productId).Where(id => anew || !File.Exists(GamePreviews.PathOf(id, GamePreviews.Count - 1)))];
    }
}
