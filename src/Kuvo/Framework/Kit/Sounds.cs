namespace Kuvo;

/// <summary>Music and effects by name: the path below content/sound, without the extension.</summary>
public static class Sounds
{
    public static AudioClip? Soundtrack => Get("soundtrack");

    public static AudioClip? Right => Get("right");

    public static AudioClip? Wrong => Get("wrong");

    public static AudioClip? Click => Get("click");

    public static AudioClip? Pop => Get("pop");

    public static AudioClip? Stars => Get("stars");

    public static AudioClip? Celebration => Get("celebration");

    public static AudioClip? Get(string name) => Services.Content.Clip(name);
}
