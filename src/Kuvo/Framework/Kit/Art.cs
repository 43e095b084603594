namespace Kuvo;

/// <summary>Pictures by name: the path below content/art, without the extension.</summary>
public static class Art
{
    public const string AppIcon = "kuvo-icon";

    public static VectorSprite? Get(string name) => Services.Content.Sprite(name);

    /// <summary>Parts of one sheet drawn as one picture, where they lie on it.</summary>
    public static VectorSprite? Joined(IReadOnlyList<string> names) => Services.Content.Joined(names);

    /// <summary>A picture of the picture set; it must be named in a "pictures.txt" or in a script's list.</summary>
    public static VectorSprite? Emoji(string name) => Get("emoji/" + name);

    /// <summary>A picture as scripts name it: one of ours when the name has a folder, else one of the picture set.</summary>
    public static VectorSprite? Picture(string name) => name.Contains('/') ? Get(name) : Emoji(name);

    /// <summary>A white symbol of content/art/icons.svg.</summary>
    public static VectorSprite? Icon(string name) => Get("icons/" + name);
}
