/*
 * Lays out one turned card per letter in a row, each with a looping hop that begins one beat after
 * its left neighbour's.
 */
namespace Kuvo;

/// <summary>The app's name in bouncing coloured letters.</summary>
public static class Wordmark
{
    public static Node Build(Node parent, float size)
    {
        const float Beat = 0.18f, Cycle = 7;
        var word = parent.Row(size * 0.08f).Named("Wordmark");
        Color[] colors = [Palette.Red, Palette.Orange, Palette.Blue, Palette.Violet];
        // The second letter (i = 1) leaves the ground at 0.18 s, peaks at 0.36 and lands at 0.63,
        // then rests until the 7 s cycle restarts.
        word.Fill(colors.Length, (row, i) => row.Card(size, size).Turned(i % 2 == 0 ? 5 : -4)
            .With(card => card.Text("KUVO"[i..(i + 1)], size * 0.82f, colors[i]))
            .Playing(new Motion().Y((0, 0), (i * Beat, 0), ((i + 1) * Beat, size * 0.12f), ((i + 2.5f) * Beat, 0)).Lasting(Cycle).Looping()));
        return word;
    }
}
