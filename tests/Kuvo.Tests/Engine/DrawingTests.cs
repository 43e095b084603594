namespace Kuvo.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void PicturesSortClipFillAndTakeTheirLook()
    {
        using var test = new BareStage();
        test.Root.Plate(400, 200, Palette.Sky, radius: 0).On(Layer.Background);
        test.Root.Plate(40, 40, Palette.Red).On(Layer.Foreground);
        test.Root.Plate(40, 40, Palette.Green);
        test.Root.Child().At(100, 0).Sized(20).Clipped().Plate(80, 80, Palette.Blue, radius: 0);
        test.Root.Child().At(-100, 0).Sized(60).Add(new Panel { Color = Palette.Ink, FillMode = FillMode.Radial, FillAmount = 0.25f });
        test.Root.Picture(Art.Get("shapes/triangle"), 40).At(0, 60).Tinted(Palette.Violet).Get<SpriteRenderer>().Look = Look.Silhouette;
        using var renderer = new Renderer(test.Stage);
        using var image = renderer.Snapshot();
        using var picture = Texture.From(image);

        (float X, float Y, Color Expected)[] samples =
        [
            (0, 0, Palette.Red), (105, 0, Palette.Blue), (125, 0, Palette.Sky), (-85, 15, Palette.Ink), (-85, -15, Palette.Sky), (-115, 15, Palette.Sky),
            (12, 48, Palette.Violet), (12, 72, Palette.Sky),
        ];
        Assert.All(samples, sample =>
        {
            var pixel = test.Stage.Camera.ToWindow(new Vector2(sample.X, sample.Y));
            Assert.Equal(sample.Expected, picture.Pixels[((int)pixel.Y * picture.Width) + (int)pixel.X]);
        });
    }

    [Fact]
    public void OnlyAChangeAsksForANewFrame()
    {
        using var test = new BareStage();
        var card = test.Root.Row(4).Card(40, 40).WithFeedback().OnPress(() => { });
        using var renderer = new Renderer(test.Stage);
        test.Step();
        renderer.Snapshot().Dispose();
        test.Wait(1);
        Assert.False(test.Stage.NeedsDrawing);
        card.Get<Panel>().Color = Palette.Red;
        Assert.True(test.Stage.NeedsDrawing);
    }

    [Fact]
    public void TextIsShapedWithFallbackAndShrinksToFit()
    {
        using var test = new BareStage();
        List<Glyph> glyphs = [];
        test.Stage.Content.Fonts.Default().Shape("Õक्ष", glyphs);
        Assert.Equal(2, glyphs.Count);
        Assert.NotSame(glyphs[0].Face, glyphs[1].Face);
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == 0);

        var label = test.Root.Text("several words that wrap", 20).Sized(120, 100).Get<Label>();
        Assert.Equal(20, label.ShownFontSize);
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
        texture.Pixels[1] = new Color(201, 7, 99, 3);
        byte[] file = texture.Encode();
        using var again = Texture.Decode(file)!;
        Assert.Equal(texture.Pixels.ToArray(), again.Pixels.ToArray());
        Assert.Null(Texture.Decode(file[..(file.Length / 2)]));
    }
}
