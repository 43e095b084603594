namespace Kuvo;

// The figure, put together from the parts of content/art/kuvo.svg; all measures are that drawing's pixels.
public sealed partial class Mascot
{
    const float SheetHeight = 480, FeetY = -220;
    static readonly Vector2 SheetCentre = new(200, 240);

    Node figure = null!, torso = null!, armLeft = null!, armRight = null!, thumb = null!, mouth = null!;

    public Node Head { get; private set; } = null!;

    /// <summary>Makes a Kuvo of this height, centred on his node.</summary>
    public static Mascot Build(Node parent, float height, Gesture gesture = Gesture.Stand)
    {
        var node = parent.Child("Kuvo").Sized(height * 0.75f, height);
        var kuvo = new Mascot { Gesture = gesture };
        kuvo.figure = node.Child("Sheet").Scaled(height / SheetHeight).Child("Figure").At(0, FeetY);
        Joint(kuvo.figure, 200, 270, "cape").Add(new CapeAnimation { movementRange = new(3, 0), rotationRange = 3, animationDuration = 3 });
        Joint(kuvo.figure, 200, 430, "feet");
        kuvo.torso = Joint(kuvo.figure, 200, 424);
        kuvo.armLeft = Joint(kuvo.torso, 146, 304, "arm-left");
        Joint(kuvo.torso, 200, 350, "body");
        kuvo.Head = Joint(kuvo.torso, 200, 270, "ears", "head", "nose");
        kuvo.Head.Add(new RemoteConfigBaseHandler { objectsToDisable = [Joint(kuvo.Head, 200, 90, "hair")], objectsToEnable = [Joint(kuvo.Head, 200, 90, "hat").Hidden()] });
        kuvo.Head.Add(new KuvoEyeBlink { openEyes = Joint(kuvo.Head, 200, 160, "eyes"), closedEyes = Joint(kuvo.Head, 200, 160, "eyes-closed").Hidden() });
        kuvo.mouth = Joint(kuvo.Head, 200, 224, "mouth", "tongue");
        kuvo.armRight = Joint(kuvo.torso, 258, 308, "arm-right");
        kuvo.thumb = Joint(kuvo.armRight, 322, 274, "thumb").Turned(18);
        return node.Add(kuvo);
    }

    /// <summary>A node that turns about a point of the drawing and carries the named parts of it.</summary>
    public static Node Joint(Node parent, float x, float y, params string[] parts)
    {
        var parentOrigin = Vector2.Zero;
        for (var above = parent; above.Name != "Sheet"; above = above.Parent!)
            parentOrigin += above.Position;
        var pivot = FromSheet(x, y);
        var joint = parent.Child(parts.FirstOrDefault("Joint")).At(pivot - parentOrigin);
        // The parts of a joint never move apart, so they are drawn as one picture.
        if (parts.Length > 0 && Art.Joined([.. parts.Select(part => "kuvo/" + part)]) is { } sprite)
            joint.Picture(sprite, sprite.Frame.Width, sprite.Frame.Height).At(FromSheet(sprite.Frame.MidX, sprite.Frame.MidY) - pivot);
        return joint;
    }

    static Vector2 FromSheet(float x, float y) => new(x - SheetCentre.X, SheetCentre.Y - y);
}
