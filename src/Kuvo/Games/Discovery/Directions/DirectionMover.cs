namespace Kuvo.Games;

using Direction = DirectionGameManager.Direction;

/// <summary>A fish that swims one way across the aquarium with a gentle rise and fall, and turns round once it is past the edge.</summary>
public sealed class DirectionMover : Component, IPointerHandler
{
    /// <summary>The tag of the aquarium's edge trigger.</summary>
    public const string TankBoundsTag = "TankBounds";

    const float MinSpeed = 14, MaxSpeed = 30, DartSpeed = 100, Ceiling = 90, FrontZ = -2, BurstAlpha = 0.8f;

    /// <summary>Degrees either side of straight back that the stars of a burst fly out.</summary>
    const float BurstCone = 70;

    public Func<Node, ParticleSystem> starBurstTemplate = null!;
    public Color fishColor;
    public float speed = 20;
    public Direction direction;
    public SpriteRenderer? spriteRenderer;
    public float shakeDuration = 1, shakeIntensity = 0.25f;

    float time, verticalSpeed, verticalAmplitude;
    (float Min, float Max) burstAngles;
    bool isShaking;
    DirectionGameManager? gameManager;

    public bool IsClicked { get; private set; }

    public void Initialize(Direction way)
    {
        direction = way;
        if (spriteRenderer is not null)
        {
            spriteRenderer.FlipX = direction == Direction.Left;
            UpdateSortingOrder();
        }

        UpdateParticleRotation();
    }

    /// <summary>Fish that swim the asked way lie in front, so that a tap finds them first.</summary>
    public void UpdateSortingOrder() => Node.Z = gameManager is not null && direction == gameManager.CurrentDirection ? FrontZ : 0;

    /// <summary>The stars of a burst fly out behind the fish.</summary>
    public void UpdateParticleRotation() => burstAngles = direction == Direction.Left ? (-BurstCone, BurstCone) : (180 - BurstCone, 180 + BurstCone);

    public void IncreaseSpeed() => speed = DartSpeed;

    /// <summary>Holds the fish where it is and lets it tremble for a moment.</summary>
    public IEnumerable<Wait> Shake()
    {
        var place = Node.Position;
        isShaking = true;
        float reach = 2 * shakeIntensity;
        for (float elapsed = 0; elapsed < shakeDuration; elapsed += Stage.DeltaTime)
        {
            Node.Position = place + new Vector2(Rng.Range(-reach, reach), Rng.Range(-reach, reach));
            yield return Wait.Frame;
        }

        Node.Position = place;
        isShaking = false;
    }

    protected override void Awake()
    {
        (speed, verticalSpeed, verticalAmplitude) = (Rng.Range(MinSpeed, MaxSpeed), Rng.Range(0.5f, 1.5f), Rng.Range(0.05f, 0.2f));
        gameManager = Stage.FindRunning<DirectionGameManager>();
    }

    protected override void Update()
    {
        time += Stage.DeltaTime;
        if (isShaking)
            return;
        float y = Node.Position.Y + (verticalAmplitude * MathF.Sin(time * verticalSpeed));
        if (Math.Abs(y) > Ceiling)
            (y, verticalAmplitude) = (Math.Clamp(y, -Ceiling, Ceiling), -verticalAmplitude);
        float x = Node.Position.X + (Stage.DeltaTime * speed * (direction == Direction.Right ? 1 : -1));
        Node.Position = new Vector2(x, y);
    }

    /// <summary>
    /// Turns a fish that has swum out past the edge. Leaving the aquarium's trigger is not enough by itself: a fish that has just
    /// turned may leave it again, after a tremble at the edge or when the window changes size, and must then keep its way.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != TankBoundsTag || IsClicked)
            return;
        var (edge, x) = (other.Bounds, Node.WorldPosition.X);
        bool outward = direction == Direction.Right ? x > edge.Max.X : x < edge.Min.X;
        if (!outward)
            return;
        time = 0;
        direction = direction == Direction.Right ? Direction.Left : Direction.Right;
        UpdateSortingOrder();
        if (spriteRenderer is not null)
            spriteRenderer.FlipX = direction == Direction.Left;
        UpdateParticleRotation();
    }

    void IPointerHandler.OnPointerDown(Pointer pointer)
    {
        if (gameManager is null || !gameManager.CanPlay())
            return;
        if (direction != gameManager.CurrentDirection)
        {
            Run(Shake());
            spriteRenderer?.Node.Animator().Play(Motions.WrongState);
            gameManager.OnIncorrectFishClicked();
            return;
        }

        IsClicked = true;
        var burst = Node.Spawn(starBurstTemplate);
        (burst.Angle, burst.Colors) = (burstAngles, [fishColor.Faded(BurstAlpha), fishColor]);
        burst.Play();
        After(burst.Lifetime, burst.Node.Destroy);
        spriteRenderer?.Node.Animator().Play(Motions.RightState);
        gameManager.OnCorrectFishClicked(this);
    }
}
