namespace Kuvo.Engine;

/// <summary>A button that flips between on and off.</summary>
public sealed class Toggle : Button
{
    public Toggle() => Clicked.Add(() => IsOn = !IsOn);

    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
                Changed.Raise(field = value);
        }
    }
}
