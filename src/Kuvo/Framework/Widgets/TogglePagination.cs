namespace Kuvo;

/// <summary>A row of dots, one for each page of a list, with the current one marked.</summary>
public sealed class TogglePagination(ScrollView scroller) : Component
{
    const float DotSize = 10;

    public static TogglePagination Build(Node parent, ScrollView scroller) => parent.Row(DotSize * 0.8f).Named("Pagination").Add(new TogglePagination(scroller));

    public void Init(int pages)
    {
        Node.DestroyChildren();
        Node.Fill(pages, (row, _) => row.Plate(DotSize, DotSize, Palette.CardLip));
    }

    protected override void Update()
    {
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<Panel>().Color = i == scroller.Page ? Palette.Orange : Palette.CardLip;
    }
}
