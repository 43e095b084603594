/*
 * Asks a yes-or-no question on a card with a picture, a line of script text and two icon buttons.
 * Build wires the buttons once, and Ask stores the callbacks they will run, so one instance can
 * serve many questions. Both answers end in Close, which shuts the dialog and then runs the chosen
 * callback.
 */
namespace Kuvo.Games;

/// <summary>A spoken yes-or-no dialog whose picture and icons carry it for a child who cannot read.</summary>
public sealed class Question : AppComponent
{
    public const string ScriptName = "my-pictures";

    public required Dialog dialog;
    public required string key;

    Action? accepted, cancelled;

    public bool IsOpen => dialog.IsOpen;

    public static Question Build(Node scene, string key, string picture, string acceptIcon = "icons/check", Color? acceptColor = null, string acceptKey = "yes", string cancelKey = "no")
    {
        var script = GameScript.Of(ScriptName);
        var dialog = Dialog.Build(scene, key + " question", 500, 330);
        var question = dialog.Node.Add(new Question { dialog = dialog, key = key });
        dialog.Card.Picture(Art.Get(picture), 104).At(-175, 80);
        dialog.Card.Text(script.Text(key), Dialog.TitleSize).Sized(330, 125).At(62, 80);
        // The lambda reads the field when tapped, so it runs the callback of the latest Ask, not
        // the null held at build time.
        Answer("accept", acceptIcon, acceptColor ?? Palette.Green, acceptKey, 100).OnTap(() => question.Close(question.accepted));
        var cancel = Answer("cancel", "icons/close", Palette.Slate, cancelKey, -100).OnTap(() => question.Close(question.cancelled));
        // Escape presses the cancel button itself, so the cancelled callback runs just as it does
        // after a tap.
        dialog.Node.Get<InputBlocker>().Escape = cancel.Get<Button>().Invoke;
        return question;

        Node Answer(string name, string icon, Color color, string textKey, float x)
        {
            dialog.Card.Text(script.Text(textKey), Dialog.BodySize + 2).Sized(190, 34).At(x, -134);
            return dialog.Card.Card(100, 100, color, Panel.Round).Named(name).At(x, -56).With(button => button.Picture(Art.Get(icon), 62));
        }
    }

    public void Ask(Action? accept, Action? cancel = null)
    {
        (accepted, cancelled) = (accept, cancel);
        dialog.Open();
        sm.PlaySpeech(Stage.FindRunning<BaseSessionedGameManager>()?.Content.Clip(key, GameScript.Of(ScriptName)));
    }

    public void Close(Action? then = null)
    {
        // A second tap on a dialog that is fading out must not save or delete again.
        if (!IsOpen)
            return;
        dialog.Close();
        then?.Invoke();
    }
}
