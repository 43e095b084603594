namespace Kuvo.Games;

/// <summary>A picture game's own music, which replaces the app's while the game is shown.</summary>
public sealed class BackgroundLoop : AppComponent
{
    public required AudioSource source;
    public SpriteRenderer icon = null!;

    public void SwitchMusic()
    {
        if (source.IsPlaying)
            source.Pause();
        else if (sm.isMusicEnabled)
            source.Play();
        icon.Sprite = Art.Get(source.IsPlaying ? "creative/icons/music" : "creative/icons/music-off");
    }

    protected override void Start()
    {
        sm.natureSoundSource.Pause();
        SwitchMusic();
    }
}
