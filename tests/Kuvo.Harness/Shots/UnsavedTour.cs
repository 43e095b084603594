namespace Kuvo.Harness;

/// <summary>The notice of a data folder that refuses to be written: a file stands in the folder's place while a setting is saved.</summary>
sealed class UnsavedTour : Tour
{
    public override string Name => "shell-unsaved";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WaitForMenu();
        string away = app.DataFolder + ".away";
        Directory.Move(app.DataFolder, away);
        File.WriteAllText(app.DataFolder, "full");
        try
        {
            app.Do(() => app.Store.SetInt("unsaved", 1));
            app.WaitUntil(() => Toast.Instance.IsRunning, 2);
            app.Wait(0.6f);
            shoot("1-notice");
        }
        finally
        {
            File.Delete(app.DataFolder);
            Directory.Move(away, app.DataFolder);
        }
    }
}
