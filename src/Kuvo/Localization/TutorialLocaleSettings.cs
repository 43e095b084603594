/*
 * Carries the tutorial's pictures and sound; unset, the list is empty and the rest null.
 */
namespace Kuvo.Localization;

/// <summary>An edition's first-run tutorial.</summary>
public sealed class TutorialLocaleSettings
{
    public IReadOnlyList<Sprite?> tutorialSprites = [];
    public Sprite? tutorialBackground;
    public Sprite? tutorialPlayBtnSprite;
    public AudioClip? tutorialClip;
}
