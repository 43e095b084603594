namespace Kuvo.Localization;

/// <summary>One entry of a script's list: a letter, a number or a pictured word, with its clip.</summary>
public sealed record GeneralSetObject(string Text, AudioClip? Audio)
{
    /// <summary>The entry's key in its script.</summary>
    public string Key { get; init; } = Text;

    /// <summary>The line after the key: the name of a letter or number, or the word of a picture.</summary>
    public string Words { get; init; } = Text;

    /// <summary>The picture of an entry of a "pictures" list.</summary>
    public Sprite? Sprite => IsPicture ? Art.Picture(Key) : null;

    public bool IsPicture { get; init; }
}

/// <summary>A script's list as one item of language content.</summary>
public sealed record LocaleGeneralSetHolder(string Name, string code, IReadOnlyList<GeneralSetObject> scriptableSets) : IContentItem;

public sealed record LocaleAudioClipsHolder(string Name, string code, IReadOnlyList<AudioClip> clips) : IContentItem;

public sealed record LocaleObjectsHolder(string Name, string code, IReadOnlyList<Func<Node, Node>> objects) : IContentItem;

public sealed record LocaleSpritesHolder(string Name, string code, IReadOnlyList<Sprite> sprites) : IContentItem;

public sealed record BasicSpriteAudioLocaleModel(Sprite? sprite, AudioClip? audioClip);

public sealed record BackGroundObject(Sprite? backGround);
