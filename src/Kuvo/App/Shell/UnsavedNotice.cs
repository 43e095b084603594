namespace Kuvo;

/// <summary>
/// Tells the parent, once a run, that the data folder refuses to be written and new progress lasts only until Kuvo closes. The toast
/// waits until the menu is up, so it never drops into a game, and it takes no touch.
/// </summary>
public sealed class UnsavedNotice : AppComponent
{
    bool isTold;

    static State Refusals => AppScope.Shared<State>();

    /// <summary>Starts listening for refused writes under the folder; call it before anything is saved there.</summary>
    public static void Watch(string dataFolder)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var refusals = Refusals;
        SafeFile.Refused.Add(path =>
        {
            if (Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) == folder || SafeFile.Below(folder, path) is not null)
                refusals.IsRefused = true;
        });
    }

    public static void Build(Node main) => main.Child("UnsavedNotice").Add<UnsavedNotice>();

    protected override void Update()
    {
        if (isTold || !Refusals.IsRefused || gm.currentScene != MenuScene.Name || gm.isInGame || gm.inputBlocked)
            return;
        isTold = true;
        Toast.Instance.Show(new Notification(I18n.GetText("SavingOffTitle"), I18n.GetText("SavingOffText")) { Color = Forms.Danger });
    }

    /// <summary>Set from whichever thread was refused; read by the main thread.</summary>
    sealed class State
    {
        volatile bool isRefused;

        public bool IsRefused { get => isRefused; set => isRefused = value; }
    }
}
