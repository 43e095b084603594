namespace Kuvo.Engine;

/// <summary>A button that shows the chosen option in its caption and unfolds a list of the others.</summary>
public sealed class Dropdown : Button
{
    public Dropdown() => Clicked.Add(Unfold);

    public required Label Caption { get; init; }

    /// <summary>The hidden node that the options are built under.</summary>
    public required Node List { get; init; }

    /// <summary>Builds the button of one option.</summary>
    public required Func<Node, string, Button> OptionTemplate { get; init; }

    public IReadOnlyList<string> Options { get; set; } = [];

    public Signal<int> Changed { get; } = new();

    /// <summary>The index of the chosen option; with any other number, nothing is chosen.</summary>
    public int Value
    {
        get;
        set
        {
            Caption.Text = Options.ElementAtOrDefault(value) ?? "";
            if (field != value)
                Changed.Raise(field = value);
        }
    }

    protected override void Start() => Caption.Text = Options.ElementAtOrDefault(Value) ?? "";

    void Unfold()
    {
        List.DestroyChildren();
        foreach (var (index, option) in Options.Index())
        {
            List.Spawn(list => OptionTemplate(list, option)).Clicked.Add(() =>
            {
                List.Hide();
                Value = index;
            });
        }

        List.SetShown(!List.IsShown);
    }
}
