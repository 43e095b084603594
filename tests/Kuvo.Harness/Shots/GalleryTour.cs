/*
 * Pictures the home screen's song and then the films of both gallery pages. Watch plays each film
 * to its end and follows its shots by the player's clock.
 */
namespace Kuvo.Harness;

sealed class GalleryTour : Tour
{
    public override string Name => "gallery";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WaitForMenu();
        app.CloseViews();
        shoot("1-home");
        app.Tap("SingingKuvo");
        app.Wait(4);
        shoot("2-song");
        app.OpenGallery();
        shoot("3-tales");
        FolkTales.Holder().videos.ToList().ForEach(Watch);
        app.Tap(KuvoDances.Label);
        app.Wait(1.5f);
        shoot("4-dances");
        KuvoDances.Holder().videos.ToList().ForEach(Watch);

        void Watch(VideoClip film)
        {
            var player = app.Watch(film.Name);
            float start = 0;
            foreach (var (index, shot) in player.clip!.Shots.Index())
            {
                // The picture comes 3.6 seconds into the shot: if the first lasts 5 seconds, the
                // second is taken after 8.6.
                app.WaitUntil(() => player.time > start + 3.6f);
                // Shots without a line are waited for but not pictured, unless one is the poster.
                if (shot.Line is not null || index == film.PosterShot)
                    shoot($"{film.Name}-{index + 1}");
                start += shot.Length(tempo: 1);
            }

            // The next film can be tapped only once this one's screen has closed.
            app.WaitUntil(() => !player.screen.IsShown);
        }
    }
}
