namespace Kuvo;

/// <summary>The first-run tutorial.</summary>
public sealed class TutorialManager : AppComponent
{
    public required Node tutorialContainer;
    public bool showTutorial;

    public static TutorialManager Build(Node canvas) => canvas.Child("Tutorial").Add(new TutorialManager { tutorialContainer = canvas.Child("TutorialPages").Filling() });

    public void SetTutorial() => gm.TriggerSettingsBtnEnabled();

    public void ShowSettingsTutorialSprite()
    {
    }

    public void ExitTutorial() => showTutorial = false;
}
