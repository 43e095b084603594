namespace Kuvo.Games;

/// <summary>
/// What comes out of the opened chest. Its explosion animation calls <see cref="DoConfetti"/> (or the rocket's fireworks),
/// and a while later <see cref="finishedEvent"/> tells the game that the party is over.
/// </summary>
public class TreasureCelebration : AppComponent
{
    public const string ExplosionTrigger = "DoExplosion";
    public const float FinishDelay = 7;

    public readonly Signal finishedEvent = new();

    /// <summary>Holds the confetti, which plays when it is shown.</summary>
    public required Node psHolder;
    public required Animator explosionAnimator;
    public AudioClip? bangClip;

    /// <summary>Sets the celebration off: nothing pending is left to set it off again.</summary>
    public void DoExplosion()
    {
        CancelCalls();
        explosionAnimator.SetTrigger(ExplosionTrigger);
        sm.PlaySoundEffect(bangClip);
    }

    /// <summary>Called by the explosion animation.</summary>
    public virtual void DoConfetti()
    {
        psHolder.Show();
        psHolder.Find<ParticleSystem>()?.Play();
        Run(OnFinished());
    }

    protected virtual IEnumerable<Wait> OnFinished()
    {
        yield return FinishDelay;
        finishedEvent.Raise();
    }
}

/// <summary>A balloon that floats up out of the chest and pops into confetti.</summary>
public sealed class TreasureBalloon : TreasureCelebration
{
    public const float PopDelay = 8;

    public override void DoConfetti()
    {
        psHolder.WorldPosition = Node.WorldPosition;
        base.DoConfetti();
    }

    protected override void OnEnable() => After(PopDelay, DoExplosion);
}

/// <summary>A party popper with a fizzing string: it goes off by itself, or sooner when the child taps it.</summary>
public sealed class TreasureBomb : TreasureCelebration
{
    public const float FuseTime = 6;

    public required Button button;
    public required Animator fuseAnimator;

    /// <summary>Called by the popper's arrival animation: the string fizzes and the popper can be tapped.</summary>
    public void StartFuseAnimation()
    {
        button.Interactable = true;
        fuseAnimator.Enabled = true;
        After(FuseTime, DoExplosion);
    }

    protected override void Awake()
    {
        button.Interactable = false;
        fuseAnimator.Enabled = false;
        button.Pressed.Add(OnTapped);
    }

    void OnTapped()
    {
        button.Interactable = false;
        DoExplosion();
    }
}

/// <summary>A rocket that lifts off from the chest and fills the sky with fireworks.</summary>
public sealed class TreasureRocket : TreasureCelebration
{
    public const float LaunchDelay = 12, FireworksInterval = 1.5f, FireworksTime = 8;

    public Vector2 explosionLoc;
    public required Func<Node, Node> fireworksTemplate;
    public Vector2[] locations = [];
    public AudioClip? audioClip;
    public required AudioSource audioSource;

    /// <summary>Called by the launch animation when the rocket bursts.</summary>
    public void StartFireworks()
    {
        audioSource.Stop();
        audioSource.Clip = audioClip;
        audioSource.Play();
        InstantiateAt(explosionLoc);
        Every(FireworksInterval, InstatianteExplosion);
        Run(OnFinished());
    }

    public void InstatianteExplosion() => InstantiateAt(Rng.Pick(locations));

    protected override void OnEnable() => After(LaunchDelay, DoExplosion);

    protected override IEnumerable<Wait> OnFinished()
    {
        yield return FireworksTime;
        CancelCalls();
        audioSource.Stop();
        finishedEvent.Raise();
    }

    void InstantiateAt(Vector2 place)
    {
        var firework = Node.Parent!.Spawn(fireworksTemplate);
        firework.WorldPosition = place;
    }
}
