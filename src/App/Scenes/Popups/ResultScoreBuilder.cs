/*
 * Builds the score lines once and refills them each time the popup raises actionSetBest. The
 * labels hold functions, not finished text, and those functions read local variables that Build
 * shares with its listener. The listener first stores the new breakdown and best score, then
 * refreshes the labels, then lights the stars. A new line that depends on the win must therefore
 * read the shared variables and be added to the list of bound labels.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using App.Texts;
using Engine;
using GameComponents.GameView.Status;
using GameComponents.Popups.PopupGameResult;
using GameComponents.Popups.PopupGameResult.StarView;
using Packs.UiKitPack;

namespace App.Scenes.Popups;

/// <summary>
/// The win popup's account of the score: the score, what made it (pops, drops, the chain bonus and the
/// balls left), and the level's best score with its best stars, or "New best!" when the win set it.
/// </summary>
public static class ResultScoreBuilder
{
    public const float ScoreY = 150f;
    /// <summary>
    /// From here down the layout is fixed: four rows step down from 70 to 18, -34 and -86, which
    /// leaves -170 for the best score and -232 for its stars. A fifth row would land at -138, close
    /// to the best line.
    /// </summary>
    public const float ScoreFontSize = 64f;
    public const float FirstRowY = 70f;
    public const float RowStep = 52f;
    public const float RowFontSize = 40f;
    public const float RowWidth = 620f;
    public const float BestY = -170f;
    public const float BestFontSize = 46f;
    public const float BestStarsY = -232f;
    public const float BestStarSize = 58f;
    public const float BestStarSpacing = 66f;

    public static Color RowColor => new(0.78f, 0.88f, 1f);

    public static Color BestColor => new(1f, 0.86f, 0.3f);

    /// <summary>The lines on <paramref name="panel"/>, filled each time <paramref name="popup"/> records a win.</summary>
    public static void Build(UiKit kit, HudArt art, SceneObject panel, PopupGameResult popup, GameVariables variables)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(popup);
        ArgumentNullException.ThrowIfNull(variables);
        var score = PopupWindows.Line(kit, panel, "Score", ScoreY, TextKeys.PopupResultScore, ScoreFontSize);
        // Replaces the plain text set by Line with one that reads the current score at each
        // refresh.
        score.Show(TextKeys.PopupResultScore, () => [variables.CurrentScore.Value]);
        // Captured as a variable by the row functions below, so assigning it in the listener
        // changes what they return; it starts as None because no win is recorded yet.
        var breakdown = ScoreBreakdown.None;
        var bound = new List<KitLabel> { score };
        var rows = new (string Name, string Key, Func<object?[]> Label, Func<int> Points)[]
        {
            ("Pops", TextKeys.PopupResultPops, () => [], () => breakdown.Pops),
            ("Drops", TextKeys.PopupResultDrops, () => [], () => breakdown.Drops),
            ("Chain Bonus", TextKeys.PopupResultChain, () => [], () => breakdown.ChainBonus),
            ("Balls Left", TextKeys.PopupResultBallsLeft, () => [breakdown.BallsLeft, BallLeftScore(breakdown)], () => breakdown.BallsLeftPoints),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // These locals are new on each pass, so the points function captured below stays tied
            // to its own row.
            var (name, key, label, points) = rows[i];
            var y = FirstRowY - (i * RowStep);
            bound.Add(Cell(kit, panel, name, y, TextAlignment.Left, key, label));
            bound.Add(Cell(kit, panel, name + " Points", y, TextAlignment.Right, TextKeys.PopupResultPoints, () => [points()]));
        }

        // Shared by both best lines in the same way as the breakdown.
        var bestScore = 0;
        var best = BestLine(kit, panel, "Best", TextKeys.PopupResultBest, () => [bestScore]);
        var newBest = BestLine(kit, panel, "New Best", TextKeys.PopupResultNewBest, () => [bestScore]);
        bound.Add(best);
        bound.Add(newBest);
        var bestStars = BestStars(kit, art, panel);
        popup.actionSetBest.AddListener((scoreBest, starsBest) =>
        {
            // Both assignments must come before the refresh loop, or the labels would show the
            // previous win.
            breakdown = variables.ScoreBreakdown.Value;
            bestScore = scoreBest;
            // The two lines sit at the same height, so exactly one of them is active.
            best.SceneObject.SetActive(!popup.NewBest);
            newBest.SceneObject.SetActive(popup.NewBest);
            foreach (var text in bound)
            {
                text.Refresh();
            }

            for (var i = 0; i < bestStars.Count; i++)
            {
                // With starsBest 2, slots 0 and 1 light up and slot 2 goes dark; with 0 all three
                // are dark.
                bestStars[i].starOn!.SetActive(i < starsBest);
            }
        });
    }

    /// <summary>The points one ball left scored, shown beside their count.</summary>
    private static int BallLeftScore(ScoreBreakdown breakdown) => breakdown.BallsLeft > 0 ? breakdown.BallsLeftPoints / breakdown.BallsLeft : 0;

    private static KitLabel BestLine(UiKit kit, SceneObject panel, string name, string key, Func<object?[]> values)
    {
        var line = PopupWindows.Line(kit, panel, name, BestY, key, BestFontSize);
        line.label!.Color = BestColor;
        line.Show(key, values);
        return line;
    }

    /// <summary>
    /// Both cells of a row fill the same centred box, 620 wide; only the alignment sends the name
    /// to the left edge and the points to the right.
    /// </summary>
    private static KitLabel Cell(UiKit kit, SceneObject panel, string name, float y, TextAlignment alignment, string key, Func<object?[]> values)
    {
        var label = kit.Label(kit.Rect(panel, name, new Vector2(0f, y), new Vector2(RowWidth, RowFontSize * 1.4f)), RowFontSize, RowColor);
        label.label!.Alignment = alignment;
        label.Show(key, values);
        return label;
    }

    /// <summary>
    /// The index less one centres the three slots, at x -66, 0 and 66.
    /// </summary>
    private static List<StarView> BestStars(UiKit kit, HudArt art, SceneObject panel) =>
        [.. Enumerable.Range(0, 3).Select(i => PopupWindows.StarSlot(kit, art, panel, "Best Star " + (i + 1), new Vector2((i - 1) * BestStarSpacing, BestStarsY), BestStarSize))];
}
