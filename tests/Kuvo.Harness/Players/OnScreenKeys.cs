namespace Kuvo.Harness;

public static class OnScreenKeys
{
    /// <summary>Taps these letters on the running game's keyboard.</summary>
    public static void TapKeys(this HeadlessApp app, IEnumerable<string> letters)
    {
        var keys = app.All<LetterKeyboard>().Single().Letters;
        foreach (string letter in letters)
            app.Tap(keys[letter].Node);
    }
}
