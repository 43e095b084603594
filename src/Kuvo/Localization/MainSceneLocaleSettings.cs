/*
 * Carries the sprites, sounds and background builder for the main scene; unset, the lists are
 * empty and the background is BackgroundChanger.Landscape.
 */
namespace Kuvo.Localization;

/// <summary>An edition's main-scene art and sound.</summary>
public sealed class MainSceneLocaleSettings
{
    public IReadOnlyList<Sprite?> backgroundSprites = [];
    public AudioClip? backgroundSound;
    public AudioClip? kuvoOnClickClip;
    public Sprite? pesonalisedLearningPaths;
    public Func<Node, Node> mainSceneBackgroundTemplate = BackgroundChanger.Landscape;
    public IReadOnlyList<Sprite?> messageBoardSprites = [];
}
