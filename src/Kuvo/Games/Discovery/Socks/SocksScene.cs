namespace Kuvo.Games;

/// <summary>A washing line in the yard with three socks pegged on it; below, the lone sock on a basket lid and a grey place for its partner.</summary>
sealed class SocksScene : GameScene<SockMatchingManager>
{
    const string Sheet = "socks";
    const float SockWidth = 48, SockHeight = 62, LineY = 56, Pitch = 72, PairY = -46, PairGap = 58, SnowTop = 140;
    const int Rounds = 5, SnowColumns = 10;

    static readonly string[] Colours = ["red", "blue", "green", "yellow"], Patterns = ["plain", "stripes", "dots", "zigzag"];
    static readonly string[] ChristmasColours = ["red", "green", "white", "blue"], ChristmasPatterns = ["snowflakes", "stars", "trees", "stripes"];

    protected override void Build(SockMatchingManager game)
    {
        game.backgroundHolder = Backdrop("laundry").Get<SpriteRenderer>();
        (game.regularBackground, game.christmasBackground) = (Art.Get("backdrops/laundry"), Art.Get("backdrops/winter"));
        (game.regularSockSprites, game.christmasSockSprites) = (Socks("regular", Colours, Patterns), Socks("christmas", ChristmasColours, ChristmasPatterns));
        (game.christmasBackgroundMusic, game.sockMoveSound, game.sockAppearSound, game.sparkleSound) =
            (Sounds.Get("socks/christmas"), Sounds.Get("socks/move"), Sounds.Get("socks/appear"), Sounds.Get("socks/sparkle"));
        game.SESSION_COUNT = Rounds;

        var play = Container.At(BesideKuvo + 8, 0);
        var line = play.Child("Line").At(0, LineY);
        const float Reach = Pitch * 1.7f;
        line.Plate(Reach * 2, 3, Palette.LipOf(Palette.Cream), 1.5f);
        foreach (float side in (float[])[-1, 1])
            line.Plate(6, 70, Palette.LipOf(Palette.Cream), 3).At(side * Reach, -32);
        game.hangingSockHolders = line.Fill(3, (rope, i) =>
        {
            // The sock's place is the middle of a sock pegged here; the sock itself comes back to it each round.
            // It flies down over the grey place of its partner, so it is drawn in front of the board.
            var place = rope.Child("Place").At((i - 1) * Pitch, 2 - (SockHeight / 2)).On(Layer.Foreground);
            var sock = place.Picture(null, SockWidth, SockHeight).Popping().WithFeedback()
                .Animated(SockMatchingManager.DisappearState, Motions.Leave()).OnPress(() => game.OnSockClick(i));
            sock.Plate(6, 14, Palette.Yellow, 2).At(-SockWidth / 8, (SockHeight / 2) - 4);
            return sock.Get<SpriteRenderer>();
        });

        var pair = play.Child("Pair").At(0, PairY);
        pair.Plate(PairGap * 2.2f, 20, Palette.LipOf(Palette.Cream)).At(0, -SockHeight / 2);
        game.matchingVisibleSock = pair.Picture(null, SockWidth, SockHeight).At(-PairGap / 2, 0).Popping().WithFeedback();
        game.graySock = pair.Picture(Art.Get($"{Sheet}/placeholder"), SockWidth, SockHeight).At(PairGap / 2, 0).Popping();
        game.matchedSock = pair.Picture(null, SockWidth, SockHeight).At(PairGap / 2, 0).Popping().WithFeedback();
        game.starBurst = pair.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        game.snowEffect = Snow();
    }

    /// <summary>Sixteen socks of one kind, each colour with each pattern once, in the order of the sheet.</summary>
    static List<Sprite?> Socks(string kind, string[] colours, string[] patterns) =>
        [.. Enumerable.Range(0, colours.Length * patterns.Length).Select(i => (Sprite?)Art.Get($"{Sheet}/{kind}-{colours[i % 4]}-{patterns[((i / 4) + i) % 4]}"))];

    /// <summary>Flakes drifting down over the whole room.</summary>
    Node Snow()
    {
        var snow = Root.Child("Snow").On(Layer.Effects);
        for (int column = 0; column < SnowColumns; column++)
        {
            snow.Child("Flakes").At(-250 + (column * 500f / (SnowColumns - 1)), SnowTop).Add(new ParticleSystem
            {
                Sprite = Art.Get("keyboard/parts/snowflake"),
                Colors = [Palette.White],
                Rate = 0.8f,
                Lifetime = 14,
                Speed = (12, 22),
                Size = (4, 8),
                Angle = (250, 290),
            }).Play();
        }

        return snow;
    }
}
