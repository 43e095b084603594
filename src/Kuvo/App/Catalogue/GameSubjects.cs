namespace Kuvo;

/// <summary>The menu's columns, in order.</summary>
public enum Category
{
    Letters,
    Numbers,
    Discovery,
    Creative,
}

/// <summary>A suggestion stays within the subject of the game just played.</summary>
public enum GameSubjects { math, language, environment, logic, folklore, comingSoon }

/// <summary>Topics; a suggestion prefers games that share them.</summary>
public enum Keywords
{
    numbers, fun, motorics, counting, colours, words, shapes, faceParts, emotions, alphabet, nature, flowers, puzzle, poems, addition,
    sizes, writing, christmas, birds, memory, clock, thermometer, measuring, subtraction, summer, animals, leaves, sorting, diwali,
}
