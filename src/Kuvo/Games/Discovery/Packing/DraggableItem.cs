/*
 * Lets one thing be tapped, carried and dropped, and reports a drop over the bag to the game
 * manager, which keeps the count. Awake ties the thing to the running manager and its controls and
 * lays an invisible silhouette beside it. A drag runs from OnBeginDrag through OnDrag to
 * OnEndDrag, and isCarried is set only in between, so stray calls of the last two do nothing. Taps
 * and drags are gated separately: isClickable stops taps, isDraggable stops drags, and a disabled
 * collider makes WantsDrag refuse too.
 */
namespace Kuvo.Games.Packing;

/// <summary>
/// A thing to pack: a tap says its name, a drag carries it, and a drop over the bag puts it in. While it is carried a faint
/// silhouette marks its place, and a drop anywhere else brings it back there.
/// </summary>
public sealed class DraggableItem : AppComponent, IPointerHandler, IDragHandler
{
    public const string DisappearTrigger = "Disappear";
    const float PulseTime = 0.2f, PulseScale = 1.1f, CarriedShadowAlpha = 0.2f;

    /// <summary>The faint dark silhouette that marks where a carried thing lay.</summary>
    static readonly Color ShadowColor = 0xFF000000;

    public Node rectTransform = null!;
    public CanvasGroup? canvasGroup;
    public Vector2 originalPosition;
    public Animator? animator;
    public Node? shadow;
    public SpriteRenderer? shadowSpriteRenderer;
    public WhatITakeTodayGameManager gameManager = null!;
    public WhatITakeTodayGameManager.ItemData? itemData;
    public bool isClickable = true;

    /// <summary>Whether a press may carry it; taps are <see cref="isClickable"/>'s.</summary>
    public bool isDraggable { get; private set; } = true;

    bool isCarried;

    SpriteRenderer Renderer => Node.Get<SpriteRenderer>();

    public void SetItemData(WhatITakeTodayGameManager.ItemData data)
    {
        itemData = data;
        SetItemSprite(data.itemSprite);
    }

    public void SetItemSprite(Sprite? sprite)
    {
        Renderer.Sprite = sprite;
        shadowSpriteRenderer?.Sprite = sprite;
    }

    public void UpdateShadowSprite(Sprite? sprite)
    {
        if (shadow.Alive() is null)
            CreateShadow();
        shadowSpriteRenderer!.Sprite = sprite;
    }

    public void SetDraggable(bool draggable)
    {
        // The canvas group is the manager's, shared by the whole view, so this also switches the
        // finish button and the dial.
        canvasGroup?.blocksRaycasts = draggable;
        (isClickable, isDraggable) = (draggable, draggable);
    }

    public void SetInteractable(bool interactable)
    {
        isClickable = interactable;
        Node.Get<BoxCollider>().Enabled = interactable;
    }

    public void PlayItemAudio()
    {
        if (itemData?.itemAudioClip is { } clip)
            sm.PlaySpeech(clip);
    }

    /// <summary>
    /// Only hides the silhouette; position, flags and collider stay as they are.
    /// </summary>
    public void ResetToDraggableState() => SetShadowAlpha(0);

    /// <summary>
    /// The silhouette is the thing's sibling, not its child, so DestroyItem does not take it along.
    /// </summary>
    public void DestroyShadow() => shadow.Alive()?.Destroy();

    /// <summary>
    /// Locks the thing and says its name but counts nothing; the counting is in the manager's
    /// method of the same name.
    /// </summary>
    public void OnItemDroppedIntoBag()
    {
        SetInteractable(false);
        PlayItemAudio();
    }

    public void DestroyItem() => Node.Destroy();

    public void OnItemClick()
    {
        if (!isClickable)
            return;

        // A thing without a name to say only pulses, and stays tappable.
        if (itemData?.itemAudioClip is { } clip)
        {
            PlayItemAudio();
            // Only taps are locked for the clip's length, so the thing can still be carried while
            // its name is heard.
            Run(LockWhileSpeaking(clip.Length));
        }

        Run(PulseEffect());
    }

    public void OnClick(Pointer pointer) => OnItemClick();

    public bool WantsDrag(Vector2 movement) => isDraggable && Node.Get<BoxCollider>().Enabled;

    public void OnBeginDrag(Pointer pointer)
    {
        canvasGroup?.blocksRaycasts = false;
        // Taken anew at each start, so that a missed drop returns the thing to where this drag
        // began.
        originalPosition = rectTransform.Position;
        isCarried = true;
        SetShadowAlpha(CarriedShadowAlpha);
    }

    public void OnDrag(Pointer pointer)
    {
        if (isCarried && float.IsFinite(pointer.Position.X) && float.IsFinite(pointer.Position.Y))
            Node.WorldPosition = pointer.Position;
    }

    public void OnEndDrag(Pointer pointer)
    {
        if (!isCarried)
            return;
        isCarried = false;
        canvasGroup?.blocksRaycasts = true;
        var at = Node.WorldPosition;
        // The thing's own position is tested, not the pointer's; with no bag the comparison is
        // false and the thing goes back.
        if (WhatITakeTodayBag.Instance?.IsItemOverBag(at.X, at.Y) == true)
        {
            Log.Info("Item is over the bag, triggering disappear animation.");
            animator?.SetTrigger(DisappearTrigger);
            gameManager.OnItemDroppedIntoBag(this);
            SetInteractable(false);
            return;
        }

        Log.Info("Item is not over the bag, resetting position.");
        rectTransform.Position = originalPosition;
        SetShadowAlpha(0);
    }

    protected override void Awake()
    {
        rectTransform = Node;
        originalPosition = Node.Position;
        animator = Node.Find<Animator>();
        gameManager = Stage.GetRunning<WhatITakeTodayGameManager>();
        canvasGroup = gameManager.canvasGroup;
        CreateShadow();
    }

    void CreateShadow()
    {
        var parent = Node.Parent!;
        // Laid under the same parent, so it stays put while the thing moves, and one order lower:
        // a thing on 2 has it on 1.
        shadow = parent.Child("Shadow").At(originalPosition).Sized(Node.Size.X, Node.Size.Y).On(Node.Layer ?? Layer.Foreground, (Node.Order ?? 0) - 1);
        shadow.Scale = Node.Scale;
        shadowSpriteRenderer = shadow.Add(new SpriteRenderer { Sprite = Renderer.Sprite, Look = Look.Silhouette, Color = ShadowColor.Faded(0) });
    }

    void SetShadowAlpha(float alpha) => shadowSpriteRenderer?.Color = ShadowColor.Faded(alpha);

    IEnumerable<Wait> LockWhileSpeaking(float seconds)
    {
        isClickable = false;
        yield return seconds;
        isClickable = true;
    }

    IEnumerable<Wait> PulseEffect()
    {
        bool wasAnimating = animator?.Enabled ?? false;
        // Keeps the animator from writing the scale while the pulse does; its former state returns
        // at the end.
        animator?.Enabled = false;
        var scale = Node.Scale;
        foreach (var (from, to) in new[] { (1f, PulseScale), (PulseScale, 1f) })
        {
            for (float t = 0; t < PulseTime; t += Stage.DeltaTime)
            {
                // Swells and shrinks in 0.2 seconds each: 0.1 seconds into the first half the
                // factor is 1.05.
                Node.Scale = scale * float.Lerp(from, to, Math.Clamp(t / PulseTime, 0, 1));
                yield return 0;
            }
        }

        // The loops can stop short of their end value, so the exact scale is put back.
        Node.Scale = scale;
        animator?.Enabled = wasAnimating;
    }
}
