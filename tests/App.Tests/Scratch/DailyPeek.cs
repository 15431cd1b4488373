/*
 * Appends the daily levels generated for six pairs of day offset and second generator argument to
 * a text file for reading by eye, when SHOTS is set.
 */
namespace App.Tests.Scratch;

public sealed class DailyPeek
{
    [Fact]
    public void Peek()
    {
        if (Environment.GetEnvironmentVariable("SHOTS") is null) return;
        foreach (var (d, a) in new[] { (1, 0), (42, 0), (1, 2), (42, 2), (1, 5), (42, 5) })
        {
            var record = GameComponents.Daily.DailyLevelGenerator.Generate(new DateOnly(2025, 1, 1).AddDays(d), a);
            File.AppendAllText("/tmp/i37/peek.txt", $"{d} {a}\n" + GameComponents.Levels.Authoring.LevelTextGridWriter.Write(record) + "\n");
        }
    }
}
