using System.Text.RegularExpressions;

namespace App.Tests.CommandLine;

/// <summary>The options live in two tables: the player's in the README, the authors' and the tests' on the developers' page.</summary>
public sealed partial class OptionsDocumentedTests
{
    private static readonly string[] Pages = ["README.md", Path.Combine("docs", "developing.md")];

    [Fact]
    public void Every_option_of_the_command_line_has_one_row_in_the_tables_of_the_docs_and_every_row_is_an_option()
    {
        var help = new StringWriter();
        new AppCommandLine(levelCount: 1).Parse(["--help"], help, new StringWriter());
        var options = HelpOption().Matches(help.ToString()).Select(match => match.Groups[1].Value)
            .Where(option => option != "--help").Order().ToList();
        var rows = Pages.SelectMany(page => File.ReadLines(Path.Combine(RepositoryRoot(), page))
            .Where(line => line.StartsWith("| `--", StringComparison.Ordinal))
            .Select(line => (Page: page, Option: RowOption().Match(line).Groups[1].Value))).ToList();

        Assert.NotEmpty(options);
        Assert.Equal(options, rows.Select(row => row.Option).Order());
        Assert.All(Pages, page => Assert.Contains(rows, row => row.Page == page));
    }

    /// <summary>The checkout this test was built from: the folder above the build output that holds the solution.</summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Bubbles.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Bubbles.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^ {2}(?:-\?, -h, )?(--[a-z-]+)", RegexOptions.Multiline)]
    private static partial Regex HelpOption();

    [GeneratedRegex(@"^\| `(--[a-z-]+)")]
    private static partial Regex RowOption();
}
