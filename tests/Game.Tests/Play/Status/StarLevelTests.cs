/*
 * Tests levels whose goal is to uncover stars. The constructor adds two stars to the level data,
 * sets up the store, gives each star a picture, and only then announces the level, because the
 * helper counts the stars at that moment. From then on the rescue count is the number of uncovered
 * stars less the targets still flying. It is recomputed when a frame runs or when
 * UpdateAtStarLevel is called directly.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;

namespace Game.Tests.Play.Status;

/// <summary>A star under a red ball at (0, 0) and a free star at (3, -1), two to rescue.</summary>
public sealed class StarLevelTests : IDisposable
{
    private readonly StatusBoard _status = new();
    private readonly BallView _coveredStar;
    private readonly BallView _freeStar;

    public StarLevelTests()
    {
        var data = LevelTextGrid.Parse("ballCount: 20\nrequireTargetRecuse: 2\nrows:\nR G B G").Data;
        // The order matters: the constructor later takes the first star found in the store as the
        // covered one and the second as the free one.
        data.ballsData!.Add(StarAt(0, 0));
        data.ballsData.Add(StarAt(3, -1));
        _status.Store.Setup(data);
        var level = _status.Effects.Board.Level;
        var stars = _status.Store.Balls.Where(ball => ball.ballTypeId!.Id == BallTypeNames.Star).ToArray();
        _coveredStar = stars[0];
        _freeStar = stars[1];
        foreach (var ball in new[] { _coveredStar, _freeStar })
        {
            var picture = ball.SceneObject.CreateChild("Star").AddComponent<SpriteRenderer>();
            // The extension is what shows or hides the star, and StarShowing relies on its
            // presence, so it is attached before Generate.
            ball.SceneObject.AddComponent<BallStarViewExtension>().view = picture;
        }

        // Generate is used instead of Start, which would load a new board from text and lose the
        // added stars.
        _status.Generate(level);
    }

    [Fact]
    public void A_covered_star_is_hidden_and_not_counted()
    {
        Assert.True(_status.Helper.IsStarLevel);
        // No frame has run yet, so the count of 1 comes from the level start itself. It is one
        // short of the required 2, and the level stays open.
        Assert.Equal(1, _status.CurrentRecuse.Value);
        Assert.False(StarShowing(_coveredStar));
        Assert.True(StarShowing(_freeStar));
        Assert.Equal(0, _status.ClearedSignals);
    }

    [Fact]
    public void Removing_the_cover_counts_the_star_and_clears_the_level()
    {
        // BallAt(0, 0) gives the cover and not the star in the same cell; the star must still be
        // in the store once the cover has burst.
        _status.Effects.Destroy.AddToDestroy([_status.Effects.Board.BallAt(0, 0)]);
        _status.Effects.Settle();
        _status.Host.RunFrame(1f / 60f);

        Assert.Contains(_coveredStar, _status.Store.Balls);
        Assert.True(StarShowing(_coveredStar));
        Assert.Equal(2, _status.CurrentRecuse.Value);
        Assert.Equal(1, _status.ClearedSignals);
    }

    [Fact]
    public void A_cover_queued_to_burst_already_counts_its_star()
    {
        _status.Effects.Destroy.AddToDestroy([_status.Effects.Board.BallAt(0, 0)]);
        // The direct call recounts before the burst has played out. The cover is still in place
        // and hides the star, but being queued for destruction is enough for the star to count.
        _status.Helper.UpdateAtStarLevel();

        Assert.False(StarShowing(_coveredStar));
        Assert.Equal(2, _status.CurrentRecuse.Value);
    }

    /// <summary>
    /// One star is uncovered, so one in flight gives 1 - 1 = 0. With five in flight the difference
    /// is -4, and the count is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(0, 1)]
    public void Stars_still_flying_are_not_counted_yet(int flying, int rescued)
    {
        _status.TargetBallFlying.Value = flying;
        _status.Host.RunFrame(1f / 60f);

        Assert.Equal(rescued, _status.CurrentRecuse.Value);
    }

    [Fact]
    public void The_count_is_recomputed_once_a_frame_and_stops_with_the_next_level()
    {
        var writes = 0;
        _status.CurrentRecuse.OnDataChanged += _ => writes++;
        // Two changes within one frame must lead to one recount, and so to a single write.
        _status.TargetBallFlying.Value = 1;
        _status.TargetBallFlying.Value = 0;
        _status.Host.RunFrame(1f / 60f);
        Assert.Equal(1, writes);

        _status.Start("R G");
        // Starting a level resets the counters and may itself write, so the tally is cleared
        // afterwards. The new level has no star, and later changes in flight must not touch its
        // rescue count.
        writes = 0;
        _status.TargetBallFlying.Value = 1;
        _status.Host.RunFrames(3);

        Assert.False(_status.Helper.IsStarLevel);
        Assert.Equal(0, writes);
    }

    public void Dispose() => _status.Dispose();

    private static BallData StarAt(int x, int y)
    {
        // Level data stores ball positions in local board units and not as grid cells, so the cell
        // is converted with the catalog's ball radius.
        var local = GridGeometry.GridToLocal(new GridPosition(x, y), BallCatalog.BallRadius);
        return new BallData { ballTypeId = BallTypeNames.Star, position = new Vector2(local.X, local.Y) };
    }

    private static bool StarShowing(BallView star) => star.GetComponent<BallStarViewExtension>()!.StarShowing;
}
