namespace Kuvo;

/// <summary>The delayed-action helper for a scene without a game manager.</summary>
public sealed class GameSceneManager : GameManager
{
    public AudioSource? audioSource;

    public void Init() => audioSource = Node.Find<AudioSource>();
}
