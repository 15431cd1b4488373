using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;

namespace LevelChecker;

/// <summary>
/// dotnet run --project tools/LevelChecker -- check [content folder]
/// dotnet run --project tools/LevelChecker -- build [content folder]   (text grids to level records)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "check";
        var content = args.Length > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "content");
        var folder = new ContentFolder(content);
        return command switch
        {
            "check" => Check(folder),
            "build" => Build(folder),
            _ => Usage(),
        };
    }

    private static int Check(ContentFolder folder)
    {
        var reports = new LevelCheckRun(new BallCatalog(), folder).Run();
        foreach (var report in reports)
        {
            Console.WriteLine(report.Problems.Count == 0 ? $"ok    {report.Name}" : $"FAIL  {report.Name}");
            foreach (var problem in report.Problems)
            {
                Console.WriteLine($"      {problem}");
            }
        }

        var failed = reports.Count(r => r.Problems.Count > 0);
        Console.WriteLine($"{reports.Count - failed} of {reports.Count} passed.");
        return failed == 0 ? 0 : 1;
    }

    private static int Build(ContentFolder folder)
    {
        var failed = 0;
        foreach (var grid in folder.GridFiles())
        {
            var result = LevelTextGrid.Parse(File.ReadAllText(grid));
            var name = Path.GetFileNameWithoutExtension(grid) + ".json";
            if (result.Errors.Count > 0)
            {
                failed++;
                Console.WriteLine($"FAIL  {Path.GetFileName(grid)}");
                foreach (var error in result.Errors)
                {
                    Console.WriteLine($"      {error}");
                }

                continue;
            }

            File.WriteAllText(folder.LevelPath(name), result.Data.ToJson() + "\n");
            Console.WriteLine($"wrote {LevelManifest.Folder}/{name}");
        }

        return failed == 0 ? 0 : 1;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: LevelChecker check|build [content folder]");
        return 2;
    }
}
