using GameComponents.Maps;

namespace GameComponents.Levels.Made;

/// <summary>
/// The player's own levels with their results: the best stars and score of each, kept in a record of
/// their own (never mixed with the journey's levels). A removed level takes its result with it, so
/// a later level given the same number starts afresh.
/// </summary>
public sealed class MadeLevelBook(MadeLevelStore store, SavedLevelResultObject results)
{
    public MadeLevelStore Store => store;

    public IReadOnlyList<MadeLevelEntry> List() =>
        [.. store.List().Select(level => results.GetData(level.Number) is { } result
            ? new MadeLevelEntry(level, result.star, result.score)
            : new MadeLevelEntry(level, 0, 0))];

    /// <summary>Keeps a win's stars and score where they beat the level's best.</summary>
    public void RecordWin(int number, int stars, int score)
    {
        var best = results.GetData(number);
        results.SetData(number, new LevelResultData
        {
            star = Math.Max(stars, best?.star ?? 0),
            score = Math.Max(score, best?.score ?? 0),
        });
    }

    public bool Delete(int number)
    {
        if (!store.Delete(number))
        {
            return false;
        }

        results.Value?.LevelResults?.Remove(number);
        return true;
    }
}
