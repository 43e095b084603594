namespace Kuvo.Games;

/// <summary>What a shelf's thing is made from: its picture and its name.</summary>
public sealed record ItemTemplate(string objectClipName, Sprite? picture)
{
    public AudioClip? objectClip;
}

/// <summary>A thing on a shelf, which hands its taps to the game.</summary>
public sealed class ItemClickDelegator : Component
{
    public string objectClipName = "";
    public AudioClip? objectClip;

    public Animator animator = null!;
    public ColorSelectorGameManager selectorGameManager = null!;
    public SpriteRenderer currentItemSprite = null!;

    protected override void Awake()
    {
        selectorGameManager = Stage.GetRunning<ColorSelectorGameManager>();
        animator = Node.Children[0].Animator();
        currentItemSprite = Node.All<SpriteRenderer>().First();
        Node.OnTap(() => selectorGameManager.OnItemClick(Node), silent: true);
    }
}
