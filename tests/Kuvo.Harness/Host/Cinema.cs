/*
 * Goes from the menu to the gallery with OpenGallery, after which Watch can bring up a film's card
 * and tap it.
 */
namespace Kuvo.Harness;

/// <summary>A child's way to the films.</summary>
public static class Cinema
{
    extension(HeadlessApp app)
    {
        public StreamVideo OpenGallery()
        {
            app.WaitForMenu();
            app.CloseViews();
            app.Tap("OpenGallery");
            app.Wait(0.1f);
            app.WaitForWork(() => app.FindReachable("turnip") is not null);
            app.Wait(1.5f);
            return app.All<StreamVideo>().Single();
        }

        public VideoPlayer Watch(string film)
        {
            var card = app.Find(film)!;
            // Tapping a position skips the reach check, so the card's page, numbered by its
            // sibling index, is scrolled to first.
            app.Do(() => card.FindAbove<ScrollView>()!.GoToPage(card.SiblingIndex));
            app.Wait(1.5f);
            app.Tap(card.WorldPosition);
            return app.Gm.vpm.videoPlayer;
        }
    }
}
