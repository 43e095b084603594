/*
 * Collects the tours whose names match a filter and walks them in parallel, writing a PNG for each
 * picture. Tours starts an app just to learn the games of the language, while Take gives each tour
 * an app and a renderer of its own. A tour that throws is logged, photographed as it stood and
 * reported by name, and the others go on.
 */
namespace Kuvo.Harness;

/// <summary>Renders the pictures of every tour and of every game.</summary>
public static class Shots
{
    /// <summary>The tours, and one for each game of the launch's language, whose name contains the filter.</summary>
    public static List<Tour> Tours(Launch launch, string filter)
    {
        using var app = new HeadlessApp(launch);
        // The match is case-sensitive, and an empty filter takes all. The list is filled before
        // the app it reads from is disposed.
        return [.. Discovery.All<Tour>().Concat(app.Games.Select(game => new GameTour(game.productId))).Concat(TestScreenTours.All).Where(tour => tour.Name.Contains(filter, StringComparison.Ordinal))];
    }

    /// <summary>Returns the names of the tours that did not come to their end.</summary>
    public static List<string> Take(Launch launch, int width, int height, string filter, string folder, string suffix)
    {
        Directory.CreateDirectory(folder);
        // The query is unordered, so the failed names may come in any order.
        return [.. Tours(launch, filter).AsParallel().Where(tour => !Walk(tour)).Select(tour => tour.Name)];

        bool Walk(Tour tour)
        {
            using var app = new HeadlessApp(tour.Adjust(launch));
            using var renderer = new Renderer(app.Stage);
            app.Resize(width, height);
            try
            {
                tour.Walk(app, Shoot);
                return true;
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{tour.Name}: {error}");
                Shoot("failed");
                return false;
            }

            void Shoot(string name)
            {
                string path = Path.Combine(folder, $"{tour.Name}-{name}{suffix}.png");
                using var picture = renderer.Snapshot();
                using var png = picture.Encode();
                File.WriteAllBytes(path, png.ToArray());
                Console.WriteLine(path);
            }
        }
    }

    /// <summary>
    /// Needs a product id, so Tours makes one per listed game; the steps inside the game are the
    /// Player's.
    /// </summary>
    sealed class GameTour(string productId) : Tour
    {
        public override string Name => $"game-{productId}";

        public override Launch Adjust(Launch launch) => launch.WithGiftOpen();

        public override void Walk(HeadlessApp app, Action<string> shoot)
        {
            app.OpenGame(productId);
            Player.For(app).Tour(shoot);
        }
    }
}
