/*
 * Draws small scenes on a bare stage and checks their pixels, the areas that were redrawn and
 * whether a new frame is asked for. Many tests draw one scene in two ways and compare: SamePixels
 * is for frames that should be equal, Unlike for drawings made by different means. The tests of
 * partial drawing keep one Renderer and one surface over many Update calls and set them against a
 * snapshot from a new Renderer, which has no earlier frame to lean on. Update tells whether it
 * drew, so each change has to be made before the call that should show it.
 */
using SkiaSharp;

namespace Kuvo.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void PicturesSortClipFillAndTakeTheirLook()
    {
        using var test = new BareStage();
        test.Root.Plate(400, 200, Palette.Sky, radius: 0).On(Layer.Background);
        test.Root.Plate(40, 40, Palette.Red).On(Layer.Foreground);
        // Added after the red plate at the same place, yet the sample at (0, 0) must be red: the
        // layer decides before the order of adding.
        test.Root.Plate(40, 40, Palette.Green);
        // The clip spans x from 90 to 110, while the blue plate would reach from 60 to 140. So 105
        // is blue and 125 shows the sky.
        test.Root.Child().At(100, 0).Sized(20).Clipped().Plate(80, 80, Palette.Blue, radius: 0);
        // A quarter of the circle around (-100, 0) is filled. Of the sampled corners only the one
        // with larger x and larger y, (-85, 15), is ink.
        test.Root.Child().At(-100, 0).Sized(60).Add(new Panel { Color = Palette.Ink, FillMode = FillMode.Radial, FillAmount = 0.25f });
        // The silhouette takes the tint for its whole shape. It is wide at (12, 48), while (12,
        // 72) lies beside its narrow top.
        test.Root.Picture(Art.Get("shapes/triangle"), 40).At(0, 60).Tinted(Palette.Violet).Get<SpriteRenderer>().Look = Look.Silhouette;
        using var picture = test.Picture();

        (float X, float Y, Color Expected)[] samples =
        [
            (0, 0, Palette.Red), (105, 0, Palette.Blue), (125, 0, Palette.Sky), (-85, 15, Palette.Ink), (-85, -15, Palette.Sky), (-115, 15, Palette.Sky),
            (12, 48, Palette.Violet), (12, 72, Palette.Sky),
        ];
        Assert.All(samples, sample =>
        {
            var pixel = test.Stage.Camera.ToWindow(new Vector2(sample.X, sample.Y));
            // Pixels are stored row by row, so the index is y times the width plus x, both cut to
            // whole numbers.
            Assert.Equal(sample.Expected, picture.Pixels[((int)pixel.Y * picture.Width) + (int)pixel.X]);
        });
    }

    [Fact]
    public void PartsJoinedIntoOnePictureLookAsTheyDidApart()
    {
        string[] parts = ["kuvo/ears", "kuvo/head", "kuvo/nose"];
        using var test = new BareStage();
        test.Root.Plate(2000, 2000, Palette.Sky, radius: 0).On(Layer.Background);
        using var apart = Drawn(parts.Select(Art.Get));
        using var joined = Drawn([Art.Joined(parts)]);
        // Asking twice for the same parts gives the same object, not a second drawing of them.
        Assert.Same(Art.Joined(parts), Art.Joined(parts));

        // Only the soft edges where the parts overlap may blend a little differently.
        var (inked, unlike) = Unlike(apart, joined, Palette.Sky);
        // Guards the next check, which two empty pictures would pass as well.
        Assert.True(inked > 10_000, $"{inked} pixels show the head");
        Assert.True(unlike < inked / 100, $"{unlike} of {inked} pixels differ");

        // Each sprite goes to the middle of its own frame, so the parts keep their places to each
        // other; y is negated because frames count downwards and the stage upwards. The sheet is
        // destroyed after its picture is taken, or it would show in the next one. The caller
        // disposes the result.
        Texture Drawn(IEnumerable<VectorSprite?> sprites)
        {
            var sheet = test.Root.Child().Scaled(0.5f);
            foreach (var sprite in sprites)
                sheet.Picture(sprite, sprite!.Frame.Width, sprite.Frame.Height).At(sprite.Frame.MidX - 200, 150 - sprite.Frame.MidY);
            var picture = test.Picture();
            sheet.Destroy();
            return picture;
        }
    }

    /// <summary>In memory a turned flat drawing is drawn from its shapes where it can be, and must look as its pixels would.</summary>
    [Theory]
    [InlineData(30, 1.7f, false, 1)]
    [InlineData(-8, 0.6f, false, 1)]
    [InlineData(30, 1.7f, true, 1)]
    [InlineData(30, 1.7f, false, 0.5f)]
    public void AFlatDrawingLooksAsItsPixelsWouldTurnedScaledTintedOrFaded(float degrees, float scale, bool silhouette, float alpha)
    {
        using var recorder = new SKPictureRecorder();
        // The recording starts at (50, 20) and not at the origin, so a drawing that ignored its
        // frame's offset would land elsewhere.
        var canvas = recorder.BeginRecording(SKRect.Create(50, 20, 120, 80));
        using (var paint = new SKPaint { IsAntialias = true, Color = Palette.Red })
        {
            canvas.DrawCircle(90, 60, 35, paint);
            (paint.Color, paint.Style, paint.StrokeWidth) = (Palette.Blue, SKPaintStyle.Stroke, 6);
            // The line crosses the disc. At an alpha of 0.5 the disc would show through the line
            // if each shape were faded by itself, whereas pixels are faded as one picture.
            canvas.DrawLine(60, 90, 160, 30, paint);
        }

        using var drawing = recorder.EndRecording();
        using var test = new BareStage();
        test.Root.Plate(2000, 2000, Palette.Sky, radius: 0).On(Layer.Background);
        // Both sprites share one recording and differ only in IsFlat, so a difference in the
        // result comes from the way of drawing.
        using var shapes = Drawn(new VectorSprite("shapes", drawing) { IsFlat = true });
        using var pixels = Drawn(new VectorSprite("pixels", drawing));

        var (inked, unlike) = Unlike(pixels, shapes, Palette.Sky);
        Assert.True(inked > 1_000, $"{inked} pixels show the drawing");
        // Up to 2 percent of the drawing may differ, which leaves room for its smoothed edges.
        Assert.True(unlike < inked / 50, $"{unlike} of {inked} pixels differ");

        Texture Drawn(VectorSprite sprite)
        {
            var node = test.Root.Child().Scaled(scale).Turned(degrees).With(n => n.Alpha = alpha).Picture(sprite, 120, 80).At(10, -5);
            if (silhouette)
                node.Tinted(Palette.Violet).Get<SpriteRenderer>().Look = Look.Silhouette;
            var picture = test.Picture();
            // Picture returned the child it added. The scale and turn belong to its parent, which
            // has to go as well before the next drawing.
            node.Parent!.Destroy();
            return picture;
        }
    }

    [Fact]
    public void OnlyAChangeAsksForANewFrame()
    {
        using var test = new BareStage();
        var card = test.Root.Row(4).Card(40, 40).WithFeedback().OnPress(() => { });
        using var renderer = new Renderer(test.Stage);
        // The step and the snapshot use up the changes made by building the scene. Without them
        // the check after the wait would see those and not an idle stage.
        test.Step();
        renderer.Snapshot().Dispose();
        test.Wait(1);
        Assert.False(test.Stage.NeedsDrawing);
        card.Get<Panel>().Color = Palette.Red;
        Assert.True(test.Stage.NeedsDrawing);
    }

    /// <summary>In a window a large picture is drawn on a worker thread, behind a rough stand-in, so that no frame waits for it.</summary>
    [Fact]
    public async Task ALargePictureHoldsUpNoFrameOfAWindow()
    {
        using var test = new BareStage();
        test.Root.Picture(Art.Get("backdrops/meadow"), 400);
        using var renderer = new Renderer(test.Stage, drawsLargePicturesLater: true);
        using var frame = SKSurface.Create(new SKImageInfo(1280, 720));
        Assert.True(renderer.Update(frame));
        // The frame was drawn, but the stage still asks for another because the large picture is
        // not finished.
        Assert.True(test.Stage.NeedsDrawing);

        // However long a busy machine takes to draw the picture, the first frame after it is done shows it.
        await renderer.WhenPicturesDrawn();
        Assert.True(renderer.Update(frame));
        Assert.False(test.Stage.NeedsDrawing);
        using var drawn = frame.Snapshot();
        // A renderer without the option draws the picture at once and so gives the final look to
        // compare with.
        using var whole = new Renderer(test.Stage);
        using var expected = whole.Snapshot();
        Assert.True(SamePixels(expected, drawn));
    }

    [Fact]
    public void DrawingOnlyWhatChangedLeavesTheSamePixelsAsDrawingEverything()
    {
        using var test = new BareStage();
        test.Root.Plate(400, 200, Palette.Sky, radius: 0).On(Layer.Background);
        var ball = test.Root.Plate(40, 40, Palette.Red).At(-60, 0);
        var window = test.Root.Child().At(60, 20).Sized(60, 60).Clipped(8);
        var inside = window.Plate(50, 50, Palette.Green, radius: 4).At(20, 20);
        var word = test.Root.Text("Kuvo", 30, Palette.Ink).At(0, -60);
        using var texture = new Texture(4, 4);
        texture.Pixels.Fill(Palette.Yellow);
        var tile = test.Root.Picture(texture, 30).At(-120, 60);
        var dialog = test.Root.Child().On(Layer.Dialog).Hidden();
        // While this dialog is shown, changes behind it are not drawn. The move made behind it
        // must still appear once the dialog is gone, which the last change checks.
        dialog.Plate(800, 450, Palette.Ink.Faded(0.5f), radius: 0).Get<Panel>().FreezesBehind = true;
        var card = dialog.Plate(100, 60, Palette.White, radius: 10).At(-100, 0);

        using var renderer = new Renderer(test.Stage);
        using var frame = SKSurface.Create(new SKImageInfo(1280, 720));
        Assert.True(renderer.Update(frame));
        // Nothing has changed since the first call, so the frame is left alone.
        Assert.False(renderer.Update(frame));

        (string Change, Action Make, bool Shows)[] changes =
        [
            ("a move", () => ball.Position = new Vector2(-20, 10), true),
            ("a turn", () => ball.Rotation = 30, true),
            ("a colour", () => ball.Get<Panel>().Color = Palette.Blue, true),
            ("a move within a clip", () => inside.Position = new Vector2(-10, -5), true),
            ("a moving clip", () => window.Position = new Vector2(80, 0), true),
            ("a shorter text", () => word.Get<Label>().Text = "Ku", true),
            ("marks above and below the line", () => word.Get<Label>().Text = "Ǻţ ड़ि", true),
            ("a move of the marks", () => word.Position += new Vector2(7, 4), true),
            ("new pixels", () => { texture.Pixels.Fill(Palette.Violet); texture.Apply(); }, true),
            ("a fade", () => tile.Alpha = 0.4f, true),
            ("a sort to the front", () => ball.Layer = Layer.Foreground, true),
            ("a hidden node", () => ball.Hide(), true),
            ("a dialog", () => dialog.Show(), true),
            ("a move on the dialog", () => card.Position = new Vector2(60, -20), true),
            ("a move behind the dialog", () => inside.Position = new Vector2(10, 10), false),
            ("the dialog gone", () => dialog.Hide(), true),
        ];
        // The changes add up: each starts from the scene and frame the one before left. The moves
        // on and behind the dialog therefore have to stand between showing and hiding it.
        foreach (var (change, make, shows) in changes)
        {
            make();
            Assert.True(renderer.Update(frame) == shows, change);
            // The kept frame is meant to lag behind the scene here, so there is nothing to
            // compare.
            if (!shows)
                continue;
            // The redrawn areas must stay under half the window, 460,800 pixels. Changes with
            // "dialog" in their name are exempt, because the dialog's plate alone can cover the
            // whole view.
            Assert.True(change.Contains("dialog", StringComparison.Ordinal) || renderer.Changed.Sum(area => area.Width * area.Height) < 1280 * 720 / 2, $"{change} was drawn whole");
            using var drawn = frame.Snapshot();
            using var whole = new Renderer(test.Stage);
            using var expected = whole.Snapshot();
            Assert.True(SamePixels(expected, drawn), $"after {change}, some pixels are stale");
        }
    }

    [Fact]
    public void SlowDriftsAreDrawnTogetherOnABeatAndScatteredChangesStayApart()
    {
        using var test = new BareStage();
        test.Root.Plate(400, 200, Palette.Sky, radius: 0).On(Layer.Background);
        var ball = test.Root.Plate(40, 40, Palette.Red).At(-60, 0);
        var moon = test.Root.Plate(30, 30, Palette.Yellow).At(100, 50);
        using var renderer = new Renderer(test.Stage);
        using var frame = SKSurface.Create(new SKImageInfo(1280, 720));
        renderer.Update(frame);

        // Two visuals drift at their own slow paces; each reaches a pixel on frames of its own, but both wait for the beat.
        float pixel = 1 / test.Stage.Camera.WorldToWindow.M11;
        // Collects the steps on which Update drew. ToList makes the moves run just once and in
        // order.
        var drawn = Enumerable.Range(1, 40).Where(step =>
        {
            ball.Position = new Vector2(-60 + (step * 0.2f * pixel), 0);
            moon.Position = new Vector2(100, 50 + (step * 0.13f * pixel));
            return renderer.Update(frame);
        }).ToList();
        // Over 40 steps the ball drifts 8 pixels and the moon 5.2. Drawn singly that could take
        // about 13 frames; one beat every 6 frames leaves 5 to 7, with gaps that are multiples of
        // 6.
        Assert.InRange(drawn.Count, 5, 7);
        Assert.All(drawn.Zip(drawn.Skip(1), (a, b) => b - a), gap => Assert.Equal(0, gap % 6));

        // A drift that waits for the beat is drawn even when nothing moves any more.
        moon.Hide();
        int waited = 0;
        for (int jump = 0; jump < 3; jump++)
        {
            // A jump of many pixels, followed below by a drift of just 1.2 pixels, which is small
            // enough to wait.
            ball.Position = new Vector2(-60 + (jump * 20), 0);
            renderer.Update(frame);
            ball.Position += new Vector2(1.2f * pixel, 0);
            int frames = 1;
            // The counter holds the number of the call that drew: 1 if it drew at once, 3 after
            // two refusals, and 7 if six calls passed without drawing, which the range below
            // rejects.
            for (; frames <= 6 && !renderer.Update(frame); frames++)
                Assert.True(test.Stage.NeedsDrawing, "a waiting drift was forgotten");
            Assert.InRange(frames, 1, 6);
            waited += frames - 1;
            AssertSameAsWhole("after the last drift");
        }

        // A drift can happen to fall on the beat and be drawn at once, so only one of the three
        // needs to have waited.
        Assert.True(waited > 0);

        // A frame that is drawn anyway takes a drift that is due.
        for (int turn = 0; turn < 3; turn++)
        {
            ball.Position = new Vector2(-60, 0);
            renderer.Update(frame);
            ball.Position += new Vector2(1.2f * pixel, 0);
            // Shown, hidden and shown again over the three turns, starting from hidden, so each
            // turn holds a real change that forces a frame.
            moon.SetShown(turn % 2 == 0);
            Assert.True(renderer.Update(frame));
            AssertSameAsWhole("after a frame drawn anyway");
        }

        // Twelve small changes all over the window are drawn as a few small areas, not as one that spans it.
        var dots = Enumerable.Range(0, 12).Select(i => test.Root.Plate(4, 4, Palette.Green).At(-165 + (i * 30), (i % 2 == 0 ? -1 : 1) * 80)).ToList();
        // Draws the dots where they start, so that the next update has only their small moves to
        // show.
        renderer.Update(frame);
        dots.ForEach(dot => dot.Position += new Vector2(0, 3));
        Assert.True(renderer.Update(frame));
        // Fewer areas than the twelve dots are allowed, since neighbouring ones may be joined, but
        // not a single one.
        Assert.InRange(renderer.Changed.Count, 2, 8);
        Assert.InRange(renderer.Changed.Sum(area => area.Width * area.Height), 1, 1280 * 720 / 4);

        void AssertSameAsWhole(string when)
        {
            using var kept = frame.Snapshot();
            using var whole = new Renderer(test.Stage);
            using var expected = whole.Snapshot();
            Assert.True(SamePixels(expected, kept), $"{when}, a visual is drawn where it is not");
        }
    }

    [Fact]
    public void TextIsShapedWithFallbackAndShrinksToFit()
    {
        using var test = new BareStage();
        List<Glyph> glyphs = [];
        test.Stage.Content.Fonts.Default().Shape("Õक्ष", glyphs);
        // The first letter gives one glyph, and the three code points after it join into a single
        // conjunct. The two must come from different faces, and glyph 0, which fonts keep for a
        // missing character, must not appear.
        Assert.Equal(2, glyphs.Count);
        Assert.NotSame(glyphs[0].Face, glyphs[1].Face);
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == 0);

        var label = test.Root.Text("several words that wrap", 20).Sized(120, 100).Get<Label>();
        Assert.Equal(20, label.ShownFontSize);
        // The wrapped words fit a height of 100 at full size but not one of 25, so the label has
        // to choose a smaller size by itself.
        label.Node.Sized(120, 25);
        Assert.InRange(label.ShownFontSize, 8, 15);
    }

    [Fact]
    public void ATextureShowsEachAppliedChange()
    {
        using var test = new BareStage();
        using var texture = new Texture(2, 2);
        test.Root.Picture(texture, 100);
        using var renderer = new Renderer(test.Stage);
        // The second colour is the real test: the renderer has already drawn the texture once and
        // must not show that older image again.
        foreach (var color in new[] { Palette.Red, Palette.Blue })
        {
            texture.Pixels.Fill(color);
            texture.Apply();
            using var image = renderer.Snapshot();
            using var picture = Texture.From(image);
            Assert.Equal(color, picture.Pixels[(picture.Height / 2 * picture.Width) + (picture.Width / 2)]);
        }
    }

    [Fact]
    public void ATextureKeepsItsExactBytesThroughAFile()
    {
        using var texture = new Texture(2, 1);
        // An alpha of 3 exposes a format that multiplies colour by alpha: 201 * 3 / 255 rounds to
        // 2, which would come back as 170.
        texture.Pixels[1] = new Color(201, 7, 99, 3);
        byte[] file = texture.Encode();
        using var again = Texture.Decode(file)!;
        Assert.Equal(texture.Pixels.ToArray(), again.Pixels.ToArray());
        // A file cut in half gives null and no exception.
        Assert.Null(Texture.Decode(file[..(file.Length / 2)]));
    }

    /// <summary>
    /// Whether two pictures show the same. A large frame is drawn in bands, and a shape that crosses from one band to the next
    /// may be smoothed differently on a few pixels of its edge there; a stale part differs on far more.
    /// </summary>
    static bool SamePixels(SKImage a, SKImage b)
    {
        // A channel that differs by more than 64 fails the comparison at once. Smaller differences
        // are allowed on up to 200 pixels, and the 201st fails it.
        const int SeamPixels = 200, Smoothing = 64;
        using var first = Texture.From(a);
        using var second = Texture.From(b);
        int differing = 0;
        // Runs over the first picture's pixels by plain index, so both pictures must have the same
        // size.
        for (int i = 0; i < first.Pixels.Length; i++)
        {
            var (x, y) = (first.Pixels[i], second.Pixels[i]);
            int most = Math.Max(Math.Max(Math.Abs(x.Red - y.Red), Math.Abs(x.Green - y.Green)), Math.Max(Math.Abs(x.Blue - y.Blue), Math.Abs(x.Alpha - y.Alpha)));
            // The counter goes up only for a difference from 1 to 64, because the larger ones
            // return before it is reached.
            if (most > Smoothing || (most > 0 && ++differing > SeamPixels))
                return false;
        }

        return true;
    }

    /// <summary>The pixels of the expected picture that are not its background, and those of them that the other shows clearly otherwise.</summary>
    static (int Inked, int Unlike) Unlike(Texture expected, Texture actual, Color background)
    {
        int inked = 0, unlike = 0;
        for (int i = 0; i < expected.Pixels.Length; i++)
        {
            var (a, b) = (expected.Pixels[i], actual.Pixels[i]);
            inked += a != background ? 1 : 0;
            // Counted over the whole picture, also where the expected one shows background, so
            // stray ink adds to the number. A pixel counts when red, green or blue differs by more
            // than 24; alpha is not compared.
            unlike += Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 24 ? 1 : 0;
        }

        return (inked, unlike);
    }
}
