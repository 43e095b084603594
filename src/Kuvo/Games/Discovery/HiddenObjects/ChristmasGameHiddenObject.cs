namespace Kuvo.Games;

/// <summary>A cupboard, drawer or box that opens when tapped; when it hides a thing, the thing comes out and can be dragged.</summary>
public sealed class ChristmasGameHiddenObject : AppComponent
{
    /// <summary>Which side or corner of the thing lies on the hiding spot.</summary>
    public enum HidingSpotPivot
    {
        LEFT,
        LEFTTOP,
        LEFTBOT,
        RIGHT,
        RIGHTTOP,
        RIGHTBOT,
        TOP,
        BOT,
        NONE,
    }

    const float MoveTime = 0.2f, ReachedDistance = 1e-10f;

    public Animator? animator;
    public float animationLength = 2;

    /// <summary>The thing shown in this place; it carries its drag and its picture, and its own animator.</summary>
    public DragAndDrop hiddenObject = null!;

    /// <summary>Hides what of the thing lies outside the place while it is inside.</summary>
    public Node? spriteMask;
    public Node hidingSpot = null!, visibleSpot = null!;

    /// <summary>What the child taps; it is off while the place opens.</summary>
    public Collider tapTarget = null!;
    public HidingSpotPivot hidingSpotPivot = HidingSpotPivot.NONE;
    public bool doResize;
    public float preferredHeight = 1, preferredWidth = 1;
    public bool changeLayerAfterFound;
    public Layer foundLayerName = Layer.Foreground;
    public int foundLayerOrder;

    public bool isEnabled { get; private set; }

    public bool isOnlyAnimatorEnabled { get; private set; }

    public ChristmasGameManager.HiddenObjectData? data { get; private set; }

    public Vector2 originalScale { get; private set; }

    /// <summary>Whether the thing has come out and can be dragged.</summary>
    public bool isRevealed { get; private set; }

    ChristmasGameManager christmasGameManager = null!;

    SpriteRenderer Renderer => hiddenObject.Node.Find<SpriteRenderer>() ?? hiddenObject.Node.All<SpriteRenderer>().First();

    public void Toggle(bool on) => isEnabled = on;

    public void EnableOnlyAnimator() => isOnlyAnimatorEnabled = true;

    /// <summary>Puts the thing in this place, shrunk to fit it when the place asks so.</summary>
    public void Init(ChristmasGameManager.HiddenObjectData record, ChristmasGameManager manager)
    {
        (data, christmasGameManager) = (record, manager);
        Renderer.Sprite = record.image;
        hiddenObject.objectName = record.findClipName;
        hiddenObject.Node.Show();
        spriteMask?.Show();
        animator?.SetTrigger(ChristmasGameManager.ActivateTrigger);
        if (doResize)
            Shrink();
        AlignOnHidingSpot();
    }

    public void Hide()
    {
        if (IsAt(hidingSpot))
            return;
        hiddenObject.Node.WorldPosition = hidingSpot.WorldPosition;
        if (doResize)
            Shrink();
        AlignOnHidingSpot();
    }

    public void Show()
    {
        if (IsAt(visibleSpot))
            return;
        hiddenObject.Node.WorldPosition = visibleSpot.WorldPosition;
        if (doResize && originalScale != Vector2.Zero)
            hiddenObject.Node.Scale = originalScale;
    }

    /// <summary>A tap: opens the place, and lets the thing out the first time.</summary>
    public void OnClick()
    {
        if (!isEnabled && !isOnlyAnimatorEnabled)
            return;
        if (isEnabled && !isOnlyAnimatorEnabled)
            christmasGameManager.ToggleInteractableObjects(false);
        tapTarget.Enabled = false;
        Run(Reveal(isOnlyAnimatorEnabled));
    }

    protected override void Awake()
    {
        hiddenObject.Node.Hide();
        spriteMask?.Hide();
        hiddenObject.Node.WorldPosition = hidingSpot.WorldPosition;
        hiddenObject.Disable();
        isEnabled = false;
    }

    IEnumerable<Wait> Reveal(bool animationOnly)
    {
        if (animator is not null)
        {
            animator.SetTrigger(ChristmasGameManager.ActionTrigger);
            yield return animationLength;
            tapTarget.Enabled = true;
        }

        if (animationOnly)
            yield break;
        isOnlyAnimatorEnabled = true;
        sm.PlaySoundEffect(data?.foundClip);
        var thing = hiddenObject.Node;
        var (from, fromScale) = (thing.WorldPosition, thing.Scale);
        if (!IsAt(visibleSpot) || (doResize && thing.Scale != originalScale))
        {
            for (float elapsed = 0; elapsed <= MoveTime; elapsed += Stage.StepTime)
            {
                thing.WorldPosition = Vector2.Lerp(from, visibleSpot.WorldPosition, Math.Clamp(elapsed / MoveTime, 0, 1));
                if (doResize)
                    thing.Scale = Vector2.Lerp(fromScale, originalScale, Math.Clamp((elapsed + Stage.StepTime) / MoveTime, 0, 1));
                yield return 0;
            }

            thing.WorldPosition = visibleSpot.WorldPosition;
        }

        thing.Find<Animator>()?.SetTrigger(ChristmasGameManager.ActionTrigger);
        yield return data?.foundClip?.Length ?? 0;
        if (changeLayerAfterFound)
            thing.On(foundLayerName, foundLayerOrder);
        thing.SetParent(christmasGameManager.gameContainer!);
        thing.Z = -0.1f;
        hiddenObject.initialPosition = thing.WorldPosition;
        hiddenObject.Enable();
        spriteMask?.Hide();
        isRevealed = true;
        christmasGameManager.ToggleInteractableObjects(true);
    }

    /// <summary>Keeps the thing's full size and fits it into the preferred box.</summary>
    void Shrink()
    {
        originalScale = hiddenObject.Node.Scale;
        StaticFuncs.RescaleSpriteRenderer(Renderer, preferredHeight, preferredWidth, scaleParentObject: Renderer.Node != hiddenObject.Node, constrainMaxScale: true, doNotScaleUp: true);
    }

    bool IsAt(Node spot) => Vector2.DistanceSquared(hiddenObject.Node.WorldPosition, spot.WorldPosition) < ReachedDistance;

    /// <summary>Sets the thing on the hiding spot by the side or corner that the place names.</summary>
    void AlignOnHidingSpot()
    {
        var size = Renderer.Bounds.Size * hiddenObject.Node.Scale / 2;
        var shift = hidingSpotPivot switch
        {
            HidingSpotPivot.LEFT => new Vector2(size.X, 0),
            HidingSpotPivot.LEFTTOP => new Vector2(size.X, -size.Y),
            HidingSpotPivot.LEFTBOT => new Vector2(size.X, size.Y),
            HidingSpotPivot.RIGHT => new Vector2(-size.X, 0),
            HidingSpotPivot.RIGHTTOP => new Vector2(-size.X, -size.Y),
            HidingSpotPivot.RIGHTBOT => new Vector2(-size.X, size.Y),
            HidingSpotPivot.TOP => new Vector2(0, -size.Y),
            HidingSpotPivot.BOT => new Vector2(0, size.Y),
            _ => Vector2.Zero,
        };
        hiddenObject.Node.WorldPosition = hidingSpot.WorldPosition + shift;
    }
}
