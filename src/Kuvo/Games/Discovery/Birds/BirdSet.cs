namespace Kuvo.Games;

/// <summary>One bird of the game: its pictures, how it flies, and the keys and clips of its question, name and song.</summary>
public sealed class BirdSet
{
    /// <summary>Script keys of the question and the name; the song is a recorded clip, the same in every language.</summary>
    public string questionClip = "", birdSoundClip = "", birdNameClip = "";

    /// <summary>The bird's name in the parents' statistics; none records nothing.</summary>
    public string? birdNameString;

    /// <summary>Perched pictures; any of them shows this bird.</summary>
    public List<Sprite?> birdSprites = [];

    public AudioClip? questionAudio, birdSound, birdName;

    /// <summary>One picture with the wings open, laid over the perched bird; or two flying pictures that take turns.</summary>
    public List<Sprite?> wings = [];

    public bool birdFacingRight = true;

    /// <summary>The size of the bird's place; 0 means 1.</summary>
    public float scale;

    /// <summary>Climbs as it flies, flapping between its two flying pictures.</summary>
    public bool newBirdsFly;

    public bool Shows(Sprite? picture) => picture is not null && birdSprites.Contains(picture);
}
