/*
 * Reads the command line and runs one of four commands: pictures of the screens, plays in a real
 * window, previews or measurements. The options are declared once and shared, and each action
 * reads its values through the same objects. A size is checked while parsing, so the actions can
 * split it without checking again. The result of the chosen command becomes the exit code of the
 * process.
 */
using System.CommandLine;
using Kuvo;
using Kuvo.Harness;

const string UsualSize = "1280x720";

Option<string> edition = new("--edition") { DefaultValueFactory = _ => "english" };
Option<string> language = new("--language") { Description = "A folder of content/languages, in an edition that has several." };
Option<string> size = new("--size") { DefaultValueFactory = _ => UsualSize };
Argument<string> filter = new("filter") { DefaultValueFactory = _ => "", Description = "Only the tours and games whose name contains this." };
size.Validators.Add(given =>
{
    // Dimensions gives (0, 0) for what it can't read, so 1280x and 1280x0 are both refused here.
    // With the option left out there is no token to check.
    if (given.Tokens is [var token] && Dimensions(token.Value) is (0, _))
        given.AddError($"The size must look like {UsualSize}.");
});
// One edition may come with several launches, so its name is taken once.
edition.AcceptOnlyFromAmong([.. Launch.Everywhere().Select(launch => launch.Edition).Distinct()]);

Command shots = new("shots", "Render pictures of the screens.") { edition, language, size, filter };
shots.SetAction(arguments =>
{
    string dimensions = arguments.GetValue(size)!;
    var (width, height) = Dimensions(dimensions);
    var launch = new Launch(arguments.GetValue(edition)!) { Language = arguments.GetValue(language) };
    // The path is resolved against the content folder, so the pictures land in a shots folder
    // beside it.
    string folder = Path.GetFullPath($"../shots/{launch.Edition}", AppFolders.FindContent(AppContext.BaseDirectory));
    // Only what differs from the usual goes into the name: language fr at 640x480 gives
    // .fr.640x480, and no language at the usual size gives nothing.
    string suffix = (launch.Language is null ? "" : $".{launch.Language}") + (dimensions == UsualSize ? "" : $".{dimensions}");
    // The exit code is 0 only if Take returns an empty collection.
    return Shots.Take(launch, width, height, arguments.GetValue(filter)!, folder, suffix).Count == 0 ? 0 : 1;
});

Command plays = new("plays", "Play games from their tiles to their ends in a real window, with the screen's mouse.") { edition, language, size, filter };
plays.SetAction(arguments =>
{
    string dimensions = arguments.GetValue(size)!;
    var (width, height) = Dimensions(dimensions);
    var launch = new Launch(arguments.GetValue(edition)!) { Language = arguments.GetValue(language) };
    // Unlike the suffix of the pictures, the size is a folder here even when it is the usual one.
    string folder = Path.GetFullPath($"../plays/{launch.Edition}{(launch.Language is null ? "" : "." + launch.Language)}/{dimensions}", AppFolders.FindContent(AppContext.BaseDirectory));
    return WindowPlays.Play(launch, width, height, arguments.GetValue(filter)!, folder) == 0 ? 0 : 1;
});

Option<string> renewed = new("--renew") { Description = "Take all of this edition's anew instead.", HelpName = "EDITION" };
Command previews = new("previews", "Take the missing previews of the game-info view.") { renewed };
previews.SetAction(arguments =>
{
    string? only = arguments.GetValue(renewed);
    // Without an edition the launches are all gone through and existing previews stay; naming one
    // narrows them to that edition and takes its previews anew.
    Previews.Take(Launch.Everywhere().Where(launch => only is null || launch.Edition == only), anew: only is not null);
});

Command bench = new("bench", "Measure start, frames and memory.") { filter };
bench.SetAction(arguments => Bench.Run(arguments.GetValue(filter)!));

// A command line that fails to parse, as with a refused size, runs none of the actions and ends
// with an error code.
return new RootCommand("Runs Kuvo without a window.") { shots, plays, previews, bench }.Parse(args).Invoke();

/// <summary>The width and height of a size written as 1280x720, or nought for anything else.</summary>
static (int Width, int Height) Dimensions(string text) =>
    text.Split('x') is [var x, var y] && int.TryParse(x, out int width) && int.TryParse(y, out int height) && width > 0 && height > 0 ? (width, height) : (0, 0);
