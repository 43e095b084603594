/*
 * Serves menu texts by key from one table in app-scoped state. The first read of Fields loads the
 * file named in the edition's menu settings, through LoadLanguage and LoadFile, and LoadFile
 * stores the parsed result for later reads. That first read needs MainGameManager.Instance to be
 * available. The system language code is worked out separately and does not choose the table.
 */
namespace Kuvo.Localization;

/// <summary>The edition's table of menu texts. It is loaded once and does not follow a change of language.</summary>
public static class I18n
{
    const string Folder = "I18n/";
    const string KnownCodes = "AF AR EU BG CA ZH CS DA NL EN ET FO FI FR DE EL HU IS IT JA KO LV LT NO PL PT RO RU SK SL ES SV TH TR UK VI";

    public static Dictionary<string, string> Fields
    {
        get => AppScope.Shared<Table>().Fields ?? LoadLanguage();
        set => AppScope.Shared<Table>().Fields = value;
    }

    public static Dictionary<string, string> LoadLanguage() => LoadFile(MainGameManager.Instance.appSettings.menuLocaleSettings.menuTextLocalizationFile);

    /// <summary>Makes the named table the edition's.</summary>
    public static Dictionary<string, string> LoadFile(string name)
    {
        // Falls back to the "en" table. When that is missing too, an empty table is stored, so
        // later reads of Fields do not try to load again.
        string? text = Services.Content.Text(Folder + name) ?? Services.Content.Text(Folder + "en");
        if (text is null)
            Log.Error($"File not found for I18n: Assets/Resources/I18n/{GetLanguage()}.txt");
        return Fields = Parse(text ?? "");
    }

    /// <summary>Reads "key=text" lines. Nothing is trimmed, and of two equal keys the first wins.</summary>
    public static Dictionary<string, string> Parse(string resource)
    {
        Dictionary<string, string> fields = [];
        foreach (var (key, text, _) in MenuTable.Lines(resource))
        {
            // A backslash followed by n in the file becomes a real line break.
            if (!fields.TryAdd(key, text.Replace("\\n", Environment.NewLine, StringComparison.Ordinal)))
                Log.Warning($"I18n: the key '{key}' stands twice; the first is used.");
        }

        return fields;
    }

    public static string GetText(string TextId)
    {
        if (Fields.TryGetValue(TextId, out string? text))
            return text;
        Log.Warning($"The key '{TextId}' was not found in the dictionary.");
        return $"TextId: {TextId} not found";
    }

    public static string GetLanguage() => Get2LetterISOCodeFromSystemLanguage().ToLowerInvariant();

    /// <summary>
    /// Related codes are merged before the known list is consulted: "nb" gives "NO" and "hr" gives
    /// "SH", while "de" passes as "DE" and a code found nowhere gives "EN".
    /// </summary>
    public static string Get2LetterISOCodeFromSystemLanguage() => Services.Platform.SystemLanguage.ToUpperInvariant() switch
    {
        "BE" => "BY",
        "HE" or "IW" => "IW",
        "ID" or "IN" => "IN",
        "SH" or "SR" or "HR" or "BS" => "SH",
        "NB" or "NN" => "NO",
        var code => KnownCodes.Split(' ').Contains(code) ? code : "EN",
    };

    public static FontFamily? GetFont() => MainGameManager.Instance.appSettings.menuFontAsset;

    sealed class Table
    {
        public Dictionary<string, string>? Fields { get; set; }
    }
}
