namespace Kuvo.Games;

/// <summary>One animal of a round: grey until tapped, then in colour, jumping while its tracks are shown.</summary>
public sealed class Animal : Component
{
    public Look grayscaleMaterial = Look.Grey;
    public SpriteRenderer spriteRenderer = null!;

    public AnimalTracking animalTracking = null!;
    public AnimalTracking.AnimalData animalData = null!;
    public Look defaultMaterial;
    public Animator? animator;
    public bool clicked;
    Job? animationRoutine;

    public void Initialize(AnimalTracking tracking, AnimalTracking.AnimalData data)
    {
        (animalTracking, animalData) = (tracking, data);
        defaultMaterial = spriteRenderer.Look;
        spriteRenderer.Look = grayscaleMaterial;
        animator = Node.All<Animator>().FirstOrDefault();
    }

    /// <summary>A tap: taken unless the animal was just tapped, tracks are playing or play is closed.</summary>
    public void OnTap()
    {
        if (!Enabled || clicked || animalTracking.tracksPlaying || !animalTracking.CanPlay)
            return;
        clicked = true;
        spriteRenderer.Look = defaultMaterial;
        animationRoutine?.Stop();
        animationRoutine = Run(PlayAnimationUntilTracksComplete());
        animalTracking.OnAnimalClicked(Node, animalData);
    }

    /// <summary>Makes the animal tappable again.</summary>
    public void ResetClickedStatus()
    {
        clicked = false;
        animationRoutine?.Stop();
    }

    IEnumerable<Wait> PlayAnimationUntilTracksComplete()
    {
        if (animator is null || !animator.Has(AnimalTracking.JumpState))
            yield break;
        animator.Play(AnimalTracking.JumpState);
        yield return animator.LengthOf(AnimalTracking.JumpState);
    }
}
