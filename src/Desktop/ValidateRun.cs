using Engine;

namespace Desktop;

/// <summary>--validate: checks every content file, prints each problem with its file and line, and exits 1 if there is one.</summary>
public static class ValidateRun
{
    public static int Run(string contentRoot)
    {
        // The problems are printed once, below, not as they are logged.
        Log.SetSink((_, _) => { });
        var problems = ContentCheck.Run(contentRoot);
        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0
            ? $"validate: no problems in \"{contentRoot}\""
            : $"validate: {problems.Count} problem{(problems.Count == 1 ? "" : "s")} in \"{contentRoot}\"");
        return problems.Count == 0 ? 0 : 1;
    }
}
