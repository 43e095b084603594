namespace Kuvo.Games;

public sealed partial class ChristmasGameManager
{
    /// <summary>One thing that can be hidden: its picture, what Kuvo says about it, and where it must never go.</summary>
    public sealed class HiddenObjectData
    {
        public Sprite? image;

        /// <summary>Keys of the room's list in the game's script.</summary>
        public string findClipName = "", foundClipName = "";

        /// <summary>Said when the grey picture is tapped.</summary>
        public AudioClip? findClip;

        /// <summary>Said when the thing comes out, and when its coloured picture is tapped.</summary>
        public AudioClip? foundClip;
        public bool isFound;
        public ChristmasGameHiddenObject[] forbiddenHidingPlaces = [];
    }
}
