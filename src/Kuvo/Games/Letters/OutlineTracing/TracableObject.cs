namespace Kuvo.Games;

/// <summary>A picture's outline: once traced it becomes the picture, first in grey and then in colour.</summary>
public sealed class TracableObject : TracableLetter
{
    public const string ToColor = "ToColor";
    const float GreyTime = 0.5f, ColouringTime = 1;

    /// <summary>Raised when the coloured picture is shown.</summary>
    public readonly Signal audioFilesStartedEvent = new();

    public required SpriteRenderer objectImage, finalImage;
    public required Sprite? coloredObjectSprite;
    public required Animator animator;

    protected override void OnLetterFinished() => Run(Reveal());

    IEnumerable<Wait> Reveal()
    {
        foreach (var part in parts)
        {
            part.HideTraceLine();
            part.road.Leave();
        }

        (objectImage.Look, objectImage.Color) = (Look.Grey, Palette.White);
        tracingCompletedEvent.Raise();
        yield return GreyTime;
        animator.SetTrigger(ToColor);
        yield return ColouringTime;
        audioFilesStartedEvent.Raise();
        finalImage.Sprite = coloredObjectSprite;
        finalImage.Node.Arrive();
        yield return Wait.For(SpeakAndComplete());
    }
}
