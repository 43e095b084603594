using Korvelstrand;

namespace Kuvo.Localization;

/// <summary>Converts its element's Hindi text with rules of its own, whichever converter is active.</summary>
public sealed class CharReplacerHindi : TextReplacer
{
    /// <summary>A text with one of these is left to ordinary shaping.</summary>
    static readonly string[] SkippedClusters = ["द्दू", "ड्डू"];

    public List<CharacterAttributesHindi> _CharacterAttributes = [];
    public string FontFile = HindiConverter.Resource;

    public string OriginalText { get; private set; } = "";

    public string Convertedvalue { get; private set; } = "";

    /// <summary>A resource that is missing or unreadable leaves the rules as they are.</summary>
    public void LoadAttributes()
    {
        if (Services.Content.Text(FontFile) is { } json)
            _CharacterAttributes = CharacterAttributes.Parse(json, rule => new CharacterAttributesHindi(rule)) ?? _CharacterAttributes;
    }

    public void UpdateMe()
    {
        OriginalText = SourceText;
        Convertedvalue = CharacterAttributes.Apply(_CharacterAttributes, OriginalText, rule => rule.Replacement("sthree", dot => Log.Info("dot " + dot)));
        Shown?.DisplayText = Convertedvalue;
    }

    public void UpdateTextRuntime(string text)
    {
        FindElements();
        if (_Text is null && _InputField is not null)
            _InputField.Text = text;
        Shown?.Text = text;
        if (SkippedClusters.Any(cluster => text.Contains(cluster, StringComparison.Ordinal)))
            Shown?.DisplayText = text;
        else
            UpdateMe();
    }

    protected override void OnEnable() => FindElements();

    protected override void Start()
    {
        LoadAttributes();
        FindElements();
        UpdateMe();
    }
}
