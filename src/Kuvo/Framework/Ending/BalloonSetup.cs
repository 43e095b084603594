/*
 * Gives a balloon its random look in Start and handles its press: BalloonAnimation plays the pop
 * and its sound, then removes the whole lift, balloon included.
 */
namespace Kuvo;

/// <summary>One balloon: it takes a random colour and sideways place, and pops under a finger.</summary>
public sealed class BalloonSetup : Component
{
    public const string PopState = "balloon_pop";

    static readonly Color[] colors =
    [
        new(190, 27, 77), new(255, 57, 90), new(192, 120, 196), new(255, 255, 255), new(255, 207, 5),
        new(72, 209, 0), new(73, 202, 219), new(255, 26, 26), new(255, 144, 0),
    ];

    public required Node balloonObject;
    public required Animator balloonAnimator;
    public required SpriteRenderer balloonSprite;
    public float offSet = 35, balloonDestroyTimer = 0.21f;

    public void BalloonAnimation()
    {
        // Switched off first, so a second press cannot pop it again during the animation.
        Node.Get<CircleCollider>().Enabled = false;
        balloonAnimator.Play(PopState);
        Node.Get<AudioSource>().Play();
        // The 0.21 seconds outlast the 0.15 second pop motion.
        After(balloonDestroyTimer, balloonObject.Destroy);
    }

    protected override void Start()
    {
        Node.Position += new Vector2(Stage.CosmeticRandom.Between(-offSet, offSet), 0);
        balloonSprite.Color = colors[Stage.CosmeticRandom.Next(colors.Length)];
    }
}
