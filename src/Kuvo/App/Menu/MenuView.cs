namespace Kuvo;

/// <summary>One page of the menu or the tutorial. Its trigger slides it in or out, in the direction of "swipeToTheLeft".</summary>
public sealed class MenuView : AppComponent
{
    const string ToTheLeft = "swipeToTheLeft";
    const float SlideTime = 0.4f;

    Animator animator = null!;

    /// <summary>Makes an empty page, which starts out of sight.</summary>
    public static Node Build(Node container, string name)
    {
        var page = container.Child(name).Filling();
        var view = page.Add<MenuView>();
        view.animator = page.Toggling(
            startsShown: false,
            show: new Motion().Drive(view.Place, (0, 1), (SlideTime, 0, Ease.Out)).Alpha((0, 1)).AtEnd(view.OnVisible),
            hide: new Motion().Drive(view.Place, (0, 0), (SlideTime, -1, Ease.Out)).Alpha((SlideTime - 0.01f, 1), (SlideTime, 0)));
        return page;
    }

    public void SwipeToTheLeft(bool toTheLeft) => animator.SetBool(ToTheLeft, toTheLeft);

    /// <summary>Slides the page in when it is out, and out when it is in.</summary>
    public void Slide(bool toTheLeft)
    {
        SwipeToTheLeft(toTheLeft);
        StaticFuncs.TriggerAnimation(animator);
    }

    public void Activate() => Node.Show();

    public void OnVisible() => gm.OnViewVisible();

    void Place(float pagesAhead) => Node.Position = new Vector2(pagesAhead * Node.Size.X * (animator.GetBool(ToTheLeft) ? 1 : -1), 0);
}
