/*
 * Guards the consistency of the ball catalog, which other code searches by id and by group. The
 * special slots must point at the very objects that Find returns, and colour links must lead to
 * types listed in Colors. The tests share no changing state and just read the catalog.
 */
using GameComponents.BallTypes;

namespace Game.Tests.Board.BallTypes;

public sealed class BallCatalogTests
{
    private readonly BallCatalog _catalog = new();

    [Fact]
    public void Every_special_slot_names_a_distinct_catalog_type()
    {
        var special = _catalog.Special;
        BallTypeId?[] named =
        [
            special.BombBallType, special.UnknownBallType, special.IceBall, special.IceBallDecrease, special.StarBall,
            special.MaceBall, special.MossBall, special.RocketBall, special.MeteoriteBall, special.ColorBomb,
            special.FairyBall, special.CloudBall, special.AlienBall, special.DarkHole, special.IronBall, .. special.SnowBalls,
        ];
        // Fifteen single slots and the spread SnowBalls make 18, so there must be three snow
        // balls. An empty slot would fail in the next check, where its Id is read.
        Assert.Equal(18, named.Length);
        Assert.All(named, type => Assert.Same(type, _catalog.Find(type!.Id)));
        Assert.Equal(named.Length, named.Distinct().Count());
        Assert.NotNull(special.BombBallType!.GetAttribute<BombRadiusAttribute>());
    }

    [Fact]
    public void Colours_are_shootable_and_multi_colours_link_two_of_them()
    {
        Assert.True(_catalog.Colors.Count >= 6);
        Assert.All(_catalog.Colors, c => Assert.True(c.HasAttribute<CanBeShootAttribute>()));
        Assert.All(_catalog.MultiColors, m =>
        {
            Assert.False(m.HasAttribute<CanBeShootAttribute>());
            var subTypes = m.GetAttributes<SubTypeAttribute>().Select(s => s.BallTypeId).ToList();
            Assert.Equal(2, subTypes.Count);
            Assert.All(subTypes, s => Assert.Contains(s, _catalog.Colors));
        });
        Assert.All(_catalog.ColorMosses, m => Assert.Contains(m.GetAttribute<SubTypeAttribute>()!.BallTypeId, _catalog.Colors));
        // Ordinal comparison treats ids that differ in case as different, so exact duplicates
        // alone fail here.
        Assert.Equal(_catalog.All.Count, _catalog.All.Select(t => t.Id).Distinct(StringComparer.Ordinal).Count());
    }
}
