namespace Kuvo.Games;

/// <summary>A colour circle: chosen, it names its colour and brings its shelf; chosen again, it asks about the colour.</summary>
public sealed class CategoryCircleClick : Component
{
    public int categoryNumber;
    public string categoryChoosingClipName = "", doYouSeeClipName = "";
    public AudioClip? categoryChoosingClip, doYouSeeClip;
    public Look defaultSpriteRendrMaterial = Look.Normal;

    /// <summary>The painted circle, and the ring around it that widens while the circle is the chosen one.</summary>
    public SpriteRenderer circleSprite = null!;
    public Node ring = null!;

    public ColorSelectorGameManager GameManager = null!;
    public Animator categotyCircleAnimator = null!;
    public bool thisCategoryIsChoosed;

    protected override void Awake()
    {
        GameManager = Stage.GetRunning<ColorSelectorGameManager>();
        categotyCircleAnimator = Node.Animator();
        Node.OnPress(() => GameManager.OnCategoryButtonClick(Node));
    }
}
