/*
 * Builds a strip with two shelves of film cards and a tab above each. Build adds both shelves
 * hidden, so no film shows until Open is called or a tab is tapped. Each shelf carries its own
 * StreamVideo, which gets the index of a tapped card and plays that film.
 */
namespace Kuvo;

/// <summary>The menu's page of films: a shelf of tales and a shelf of dances, and a button for each.</summary>
public sealed class GalleryPage : Component
{
    const float CardWidth = 290, CardHeight = 220, Margin = 12, ShelfWidth = 1130, IdleTabScale = 0.78f;

    readonly List<(Node Tab, Node Shelf)> shelves = [];

    public static GalleryPage Build(Node page)
    {
        var gallery = page.Add<GalleryPage>();
        var background = page.Plate(0, CardHeight + 30, Palette.Cream.Faded(0.55f), radius: 0).At(0, -16).With(band => band.Stretch = Vector2.UnitX);
        gallery.AddShelf(background, FolkTales.Holder(), "open-book", -56);
        gallery.AddShelf(background, KuvoDances.Holder(), "musical-notes", 56);
        return gallery;
    }

    /// <summary>Shows one shelf, which loads its films then.</summary>
    public void Open(int index)
    {
        shelves.ForEach(entry => entry.Shelf.Hide());
        shelves[index].Shelf.Show();
        foreach (var (i, entry) in shelves.Index())
            entry.Tab.Scaled(i == index ? 1 : IdleTabScale).Get<Panel>().Color = i == index ? Palette.Yellow : Palette.White;
    }

    static Node FilmCard(Node row, VideoClip film)
    {
        var card = row.Card(CardWidth, CardHeight, radius: 30).Named(film.Name);
        var window = card.Child("Poster").Filling(Margin, Margin).Clipped(radius: 20);
        var poster = window.Child("Set").Scaled(window.Size.Y / FilmSet.Frame.Y);
        poster.Scenery(film.Backdrop);
        // The poster is the film's own shot, staged live in a set scaled from the film frame's
        // height to the window's.
        film.Shots[film.PosterShot].Stage(poster);
        card.RoundButton("play", Palette.Orange, 58).Named("Badge").At(Edge.TopRight, -36, -34);
        return card;
    }

    /// <summary>
    /// The index is taken before the shelf joins the list and is captured by the tab's tap, so the
    /// order of AddShelf calls sets the numbers that Open takes.
    /// </summary>
    void AddShelf(Node background, AWSVideoHolder films, string icon, float tabX)
    {
        int index = shelves.Count;
        var tab = Node.Card(92, 92, radius: Panel.Round).Named(films.Name).At(tabX, 166).OnTap(() => Open(index));
        tab.Picture(Art.Emoji(icon), 60);
        var shelf = Node.Child("Shelf").At(background.Position).Hidden().Fading();
        // The side padding of (1130 - 290) / 2 = 420 lets the first and last cards reach the
        // middle.
        var row = shelf.Child("Films").Sized(ShelfWidth, CardHeight + 30).Scrolling(Axis.Horizontal, spacing: -12, padding: (ShelfWidth - CardWidth) / 2);
        row.Stops = films.videos.Count;
        row.Content.Add(new SwipeMenu { scrollbar = row });
        var stream = shelf.Add(new StreamVideo
        {
            videoContainer = row.Node,
            background = background,
            mcm = shelf.Add(new MovementCheckManager { objectTransfom = row.Content }),
            isKuvoDance = films.Name == KuvoDances.Label,
        });
        // StreamVideo looks the index up in the holder it loads by label, so that holder must list
        // its films in the same order as this one.
        row.Content.Fill(films.videos.Count, (content, i) => FilmCard(content, films.videos[i]).OnTap(() => stream.ChooseVideo(i)));
        // Three films give 3 / 2 = 1, the middle card.
        shelf.Playing(new Motion().At(0.05f, () => row.GoToPage(films.videos.Count / 2)));
        shelves.Add((tab, shelf));
    }
}
