using Kuvo.Content;

if (args is not [var project])
{
    Console.Error.WriteLine("Usage: Kuvo.Content PROJECT_FOLDER");
    return 2;
}

var build = new ContentBuild(Folders.Of(project));
build.Run();
foreach (string problem in build.Problems.All)
    Console.Error.WriteLine(problem);
return build.Problems.All.Count == 0 ? 0 : 1;
