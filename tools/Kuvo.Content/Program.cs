/*
 * Picks a command by the shape of the arguments. Building and reporting on voices print the
 * problems they find to standard error and end with 1 if there are any; unknown arguments print
 * the usage and end with 2.
 */
using Kuvo.Content;

switch (args)
{
    case ["build", var project]:
        var build = new ContentBuild(Folders.Of(project));
        build.Run();
        foreach (string problem in build.Problems.All)
            Console.Error.WriteLine(problem);
        return build.Problems.All.Count == 0 ? 0 : 1;
    case ["voices", var project]:
        var folders = Folders.Of(project);
        var problems = new Problems();
        var languages = new LanguageSources(folders, problems);
        foreach (string problem in problems.All)
            Console.Error.WriteLine(problem);
        // The report is made only from language sources that loaded without a problem.
        if (problems.All.Count > 0)
            return 1;
        new VoiceReport(folders, languages).Run(Console.Out);
        return 0;
    case ["export", var project, var edition, var target]:
        Export.Run(Folders.Of(project).Output, edition, target);
        return 0;
    default:
        Console.Error.WriteLine("Usage: Kuvo.Content build PROJECT | voices PROJECT | export PROJECT EDITION TARGET");
        return 2;
}
