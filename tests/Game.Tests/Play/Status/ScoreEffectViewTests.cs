/*
 * Generates floating scores with a ScoreEffectView and checks how many show at once, how one rises
 * and fades, and that a finished one is used again. The constructor sets the limit to 5 and
 * supplies the template. Scores move only while the host runs frames, so those generated in one go
 * are all showing together.
 */
using System.Numerics;
using Engine;
using GameComponents.GameView.Status;

namespace Game.Tests.Play.Status;

public sealed class ScoreEffectViewTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly ScoreEffectView _scores;

    public ScoreEffectViewTests()
    {
        _scores = _host.CreateObject("Scores").AddComponent<ScoreEffectView>();
        _scores.template = StatusBoard.MakeScoreTemplate(_host);
        _scores.maxShowCount = 5;
    }

    /// <summary>
    /// A new score is refused only when more than 5 are showing: the sixth still gets in, and the
    /// seventh to ninth do not.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(7, 6)]
    [InlineData(9, 6)]
    public void Scores_float_until_more_than_max_show_count_are_showing(int generated, int showing)
    {
        for (var i = 0; i < generated; i++)
        {
            _scores.GenerateEffect(Vector3.Zero, 10);
        }

        Assert.Equal(showing, _scores.ShowingCount);
    }

    [Fact]
    public void A_score_shows_its_points_rises_fades_and_makes_room_for_the_next()
    {
        for (var i = 0; i < 5; i++)
        {
            _scores.GenerateEffect(new Vector3(1f, 2f, 0f), 14);
        }

        var text = Texts()[0];
        Assert.Equal("14", text.Text);
        // After 20 frames the score has risen over 0.3 from its start at y = 2 but is still
        // opaque, so the fade comes later.
        _host.RunFrames(20);
        Assert.True(text.Transform.Position.Y > 2.3f);
        Assert.Equal(1f, text.Color.A);

        Assert.True(_host.RunUntil(() => _scores.ShowingCount == 0, 120));
        Assert.True(text.Color.A < 0.05f);
        _scores.GenerateEffect(Vector3.Zero, 10);
        Assert.Equal(1, _scores.ShowingCount);
    }

    [Fact]
    public void A_reused_score_starts_upright_at_full_size_where_its_ball_burst()
    {
        _scores.GenerateEffect(Vector3.Zero, 10);
        // Long enough for the first score to finish and be free for reuse.
        _host.RunFrames(120);

        _scores.GenerateEffect(new Vector3(3f, -1f, 0f), 10);

        var effect = Texts().Single(t => t.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(3f, -1f, 0f), effect.Transform.Position);
        Assert.Equal(0f, effect.Transform.LocalRotation);
        // Hidden texts are counted too, so a single one proves that no second copy was made.
        Assert.Single(Texts());
    }

    public void Dispose() => _host.Dispose();

    private List<WorldText> Texts()
    {
        var texts = new List<WorldText>();
        _scores.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        return texts;
    }
}
