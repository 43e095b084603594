namespace Kuvo;

/// <summary>A carousel: enlarges the child nearest the middle, and keeps the children's buttons off for a moment after a swipe.</summary>
public sealed class SwipeMenu : Component
{
    const float SideScale = 0.8f, ShareAFrame = 0.1f, CloseEnough = 0.001f;

    /// <summary>The list whose content this component sits on.</summary>
    public required ScrollView scrollbar;
    public float clickCooldown = 0.4f;

    float lastScrollTime;

    public int NearestIndex => Math.Max(0, Math.Min((int)MathF.Round(scrollbar.Value * (Node.Children.Count - 1)), Node.Children.Count - 1));

    protected override void Start() => lastScrollTime = Stage.Time;

    protected override void Update()
    {
        if (scrollbar.IsDragged)
            lastScrollTime = Stage.Time;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            float target = i == NearestIndex ? 1 : SideScale;
            child.Scale = new Vector2(Math.Abs(child.Scale.X - target) < CloseEnough ? target : float.Lerp(child.Scale.X, target, ShareAFrame));
            child.Find<Button>()?.Interactable = Stage.Time - lastScrollTime >= clickCooldown;
        }
    }
}
