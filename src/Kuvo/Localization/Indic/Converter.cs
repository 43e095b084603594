/*
 * Turns text into font codes through one subclass per language. Init records the language and
 * loads a JSON rule list, by resource name, into the field for that language; Convert then hands
 * that list and the text to CharacterAttributes.Apply, with a function that picks a rule's output.
 * Init must therefore run before Convert, and again after Unload. The base Convert only logs an
 * error and returns its input.
 */
using System.Text.Json;
using Kuvo;

namespace Korvelstrand;

/// <summary>Rewrites Unicode text into the codes of a prepared font, by the rules of a resource.</summary>
public class Converter
{
    /// <summary>
    /// Starts empty, and is null after Unload or a failed load, so readers must allow for both.
    /// </summary>
    public List<CharacterAttributesHindi>? mCharacterAttributesHindi = [];
    public List<CharacterAttributesTamil>? mCharacterAttributesTamil = [];
    public List<CharacterAttributesTelugu>? mCharacterAttributesTelugu = [];
    public List<CharacterAttributesKannada>? mCharacterAttributesKannada = [];

    /// <summary>
    /// ConvertLang compares this with the requested language to decide whether to switch; the
    /// subclasses set it in Init, not on construction.
    /// </summary>
    public AppLocaleLanguage Language { get; set; }

    /// <summary>Loads the rules; false when that failed.</summary>
    public virtual bool Init() => true;

    public virtual void Unload() => (mCharacterAttributesHindi, mCharacterAttributesTamil, mCharacterAttributesTelugu, mCharacterAttributesKannada) = (null, null, null, null);

    public virtual bool LoadAttributesHindi(string fileName) => Load(fileName, rule => new(rule), out mCharacterAttributesHindi);

    public virtual bool LoadAttributesTamil(string fileName) => Load(fileName, rule => new(rule), out mCharacterAttributesTamil);

    public virtual bool LoadAttributesTelugu(string fileName) => Load(fileName, rule => new(rule), out mCharacterAttributesTelugu);

    public virtual bool LoadAttributesKannada(string fileName) => Load(fileName, rule => new(rule), out mCharacterAttributesKannada);

    public virtual string Convert(string text)
    {
        Log.Error("Do not call base class. Derived class should handle all convertion.");
        return text;
    }

    /// <summary>
    /// Missing content and a null parse result both leave the rules null and give false, with
    /// different log messages. The out parameter replaces the caller's list even then, so old rules
    /// do not survive a failed load.
    /// </summary>
    static bool Load<T>(string fileName, Func<JsonElement, T> read, out List<T>? rules)
    {
        string? json = Services.Content.Text(fileName);
        rules = json is null ? null : CharacterAttributes.Parse(json, read);
        if (rules is null)
            Log.Error(json is null ? "Failed to load " + fileName : "Failed to deserialize languague data");
        return rules is not null;
    }
}

public sealed class HindiConverter : Converter
{
    public const string Resource = "HindiReplacement";

    public override bool Init()
    {
        // Set before loading, so the converter counts as the Hindi one even if the load below
        // fails.
        Language = AppLocaleLanguage.Hindi;
        return LoadAttributesHindi(Resource);
    }

    public override string Convert(string text) => CharacterAttributes.Apply(mCharacterAttributesHindi, text, rule => rule.Replacement());
}

public sealed class TamilConverter : Converter
{
    public override bool Init()
    {
        Language = AppLocaleLanguage.Tamil;
        return LoadAttributesTamil("TamilReplacement");
    }

    /// <summary>
    /// Tamil rules supply CharName as their output, where the other converters call Replacement().
    /// </summary>
    public override string Convert(string text) => CharacterAttributes.Apply(mCharacterAttributesTamil, text, rule => rule.CharName);
}

public sealed class KannadaConverter : Converter
{
    public override bool Init()
    {
        Language = AppLocaleLanguage.Kannada;
        return LoadAttributesKannada("KannadaReplacement");
    }

    public override string Convert(string text) => CharacterAttributes.Apply(mCharacterAttributesKannada, text, rule => rule.Replacement());
}

/// <summary>No language selects it, and no rules are shipped for it.</summary>
public sealed class TeluguConverter : Converter
{
    public override bool Init()
    {
        Language = AppLocaleLanguage.None;
        return LoadAttributesTelugu("TeluguReplacement");
    }

    public override string Convert(string text) => CharacterAttributes.Apply(mCharacterAttributesTelugu, text, rule => rule.Replacement());
}
