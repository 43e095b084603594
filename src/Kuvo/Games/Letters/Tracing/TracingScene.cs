namespace Kuvo.Games;

/// <summary>What the scenes of both tracing games have: the trace sound, a crayon of another colour each round, and praise after every shape.</summary>
public abstract class TracingScene<TManager> : GameScene<TManager> where TManager : TracingGameManager, new()
{
    static readonly Color[] Crayons = [Palette.Orange, Palette.Violet, Palette.Red, Palette.Teal];

    protected override void Build(TManager game)
    {
        game.audioSource = game.Node.Add(new AudioSource { Clip = Sounds.Get("tracing/pencil"), Loop = true });
        game.trailTemplate = stroke => SwipeTrail.Build(stroke, Crayons[game.sessionCounter % Crayons.Length]);
        (game.hideEndSessionStars, game.PLAY_END_CLIP_ON_SESSION, game.SESSION_START_DELAY) = (true, -1, 3);
    }
}
