namespace Kuvo;

/// <summary>Builds the scene of one catalogue entry.</summary>
public interface IGameScene
{
    void Build(Node scene, GameSettings game);

    /// <summary>Readies on another thread, while the screen is being covered, what the builder would take too long for; it must not touch the stage.</summary>
    void Prepare()
    {
    }
}

/// <summary>
/// What every game's scene has: the manager, its container, both mascots, stars, balloons, credits and the shared sounds.
/// A game adds its backdrop and its objects, in world units, and keeps play within 352 by 200.
/// </summary>
public abstract class GameScene<TManager> : IGameScene where TManager : BaseSessionedGameManager, new()
{
    /// <summary>The middle of the room that a standing Kuvo leaves free.</summary>
    protected const float BesideKuvo = 36;

    protected Node Root { get; private set; } = null!;

    /// <summary>Holds everything that is shown while the game is played.</summary>
    protected Node Container { get; private set; } = null!;

    protected GameSettings Settings { get; private set; } = null!;

    /// <summary>The game's own script, in the current language.</summary>
    protected GameScript Script => GameScript.Of(Settings.script);

    /// <summary>Whether Kuvo stays at the bottom left; in a game that needs that room he only flies in to speak.</summary>
    protected virtual bool KuvoStays => true;

    public void Build(Node scene, GameSettings game)
    {
        (Root, Settings) = (scene, game);
        var manager = scene.Child("Manager").Tagged(BaseSessionedGameManager.Tag).Add<TManager>();
        manager.gameContainer = Container = scene.Child("Game").Fading();
        manager.kuvoThumbsUp = MascotCues.ThumbsUp(scene);
        manager.kuvo = MascotCues.Speaker(scene, KuvoStays, leavesFor: manager.kuvoThumbsUp);
        manager.starParticleSystem = StarsCelebration.Build(scene, Sounds.Stars);
        manager.balloonManager = BalloonParty.Build(scene);
        manager.credits = scene.Canvas(Layer.Screen).Named("Credits").Fading().With(canvas => Wordmark.Build(canvas, 64).At(Edge.Top, 0, -64));
        manager.correctSound = Sounds.Right;
        manager.incorrectSound = Sounds.Wrong;
        manager.cheeringClips = manager.gameEndClips = [.. GameScript.Common.ClipsLabelled(BaseSessionedGameManager.CheeringLabel).Where(clip => !IsNope(clip))];
        manager.callToAction = GameScript.Common.Clip("calltoact");
        Build(manager);
    }

    protected abstract void Build(TManager game);

    public virtual void Prepare()
    {
    }

    protected Node Backdrop(string name) => Root.Backdrop(Art.Get("backdrops/" + name));

    /// <summary>A white card that answers a tap with the right or wrong animation.</summary>
    protected static Node Choice(Node parent, float size) => parent.Card(size, size).WithFeedback();

    static bool IsNope(AudioClip clip) => clip.Name.StartsWith(BaseSessionedGameManager.NopeCode + ".", StringComparison.Ordinal);
}
