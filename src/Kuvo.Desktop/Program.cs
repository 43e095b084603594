/*
 * Reads the command line, settles the edition and data folder, and runs the game until it ends. A
 * link given on the command line is first offered to an instance already running on the same data
 * folder; if that takes it, this process exits without opening a window. Otherwise the link waits
 * in the platform's queue for this instance's own app.
 */
using System.CommandLine;
using Kuvo;
using Kuvo.Desktop;
using Kuvo.Localization;

// Comes first because the allocator's options govern only what is allocated after them.
NativeHeap.ReturnLargeBlocks();

Option<string> edition = new("--edition") { Description = "The edition to play; by default that of the system's language, else english.", HelpName = "NAME" };
Option<bool> fullscreen = new("--fullscreen") { Description = "Start in full screen (F11 switches)." };
Option<bool> developer = new("--dev") { Description = "Switch on the developer test mode." };
Option<string> dataFolder = new("--data-dir") { Description = "Keep settings, profiles and pictures in this folder.", HelpName = "DIR" };
Option<string> testScreen = new("--test-screen")
{
    Description = "Open a test screen over the app: " + string.Join("; ", TestScreens.All.Select(screen => $"{screen.Name}, {screen.Description}")) + ".",
    HelpName = "NAME",
};
testScreen.AcceptOnlyFromAmong([.. TestScreens.All.Select(screen => screen.Name)]);
Argument<string?> link = new("link") { Description = "The link by which a sign-in in the browser returns.", Arity = ArgumentArity.ZeroOrOne };
// A bare word such as "fullscreen", typed without its dashes, would otherwise be taken for a link
// and ignored as a mistake.
link.Validators.Add(given =>
{
    if (given.Tokens is [var token] && !token.Value.Contains("://", StringComparison.Ordinal))
        given.AddError($"Unrecognized command or argument '{token.Value}'.");
});
RootCommand command = new("Kuvo: learning games for young children.") { edition, fullscreen, developer, dataFolder, testScreen, link };
command.HelpName = "kuvo";

command.SetAction(arguments =>
{
    try
    {
        var content = AppFolders.OpenContent();
        var platform = new DesktopPlatform();
        string name = Editions.Choose(content, arguments.GetValue(edition), platform.SystemLanguage);
        // A folder named on the command line wins over the edition's own. LinkInbox derives its
        // pipe name from the result, so both starts must arrive at the same folder to meet.
        var options = new AppOptions(name, arguments.GetValue(dataFolder) is { } named ? AppFolders.Named(named) : AppFolders.DataFolderOf(name), Seed: Random.Shared.Next())
        {
            IsDeveloperMode = arguments.GetValue(developer),
            TestScreen = arguments.GetValue(testScreen),
        };
        using var inbox = new LinkInbox(options.DataFolder);
        if (arguments.GetValue(link) is { } url)
        {
            if (inbox.HandOver(url))
                return 0;
            platform.Links.Enqueue(url);
        }

        // The callback runs once the app is built, since only then is it known whether another
        // copy holds the folder.
        GameLoop.Play(options, platform, content, arguments.GetValue(fullscreen), app =>
        {
            // A second copy on the folder leaves the links to the first.
            if (!app.IsSecondCopy)
                inbox.Listen(platform.Links);
        });
        return 0;
    }
    catch (StartException error)
    {
        // A failed start shows its message alone and exits with 1; other exceptions are not caught
        // here.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
