using SkiaSharp;

namespace Kuvo.Games;

/// <summary>Tile pictures that show each language a letter of its own.</summary>
static class LetterTiles
{
    /// <summary>The picture with a white letter of this size at a point of it; a language that names no letter keeps the game's icon.</summary>
    public static List<GameSettingsLanguageSettings> Lettered(string picture, float x, float y, float size, Func<AppLocaleLanguageSettings, string?> letterOf) =>
    [
        .. from language in LocalizationManager.Instance.Languages
           let letter = letterOf(language)
           where letter is not null
           select new GameSettingsLanguageSettings(language.language, icon: Art.Get(picture)?.WithText(letter, language.font!, Palette.White, SKRect.Create(x - (size / 2), y - (size / 2), size, size))),
    ];
}
