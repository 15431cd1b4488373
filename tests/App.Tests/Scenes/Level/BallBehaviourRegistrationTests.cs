/*
 * Checks the rule that a ball type acting on the board has exactly one behaviour, and that a plain
 * type has none. The check runs when the level scene is loaded, so each fault is put into the
 * catalog after AppRoot.Create and before LoadScene. The last test loads the scene with the
 * catalog untouched and compares the behaviours on the board with the expected types.
 */
using App.Composition;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallBehaviours;

namespace App.Tests.Scenes.Level;

public sealed class BallBehaviourRegistrationTests
{
    public static TheoryData<string, string> Faults => new()
    {
        { "no behaviour", "ball type 'Sprout' has 0 behaviours instead of one" },
        { "two behaviours", "ball type 'Mace' has 2 behaviours instead of one" },
        { "a behaviour for a plain type", "MossBallBehaviour is registered for 'Target', which does not act on the board" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_catalog_whose_special_balls_do_not_have_one_behaviour_each_is_refused_when_the_level_board_is_built(string fault, string expected)
    {
        using var host = NewHost();
        var root = AppRoot.Create(host);
        var balls = root.Catalog.Balls;
        switch (fault)
        {
            case "no behaviour":
                // The type is announced but nothing is registered for it, which gives the count of
                // 0.
                balls.Behaviours.Expect(new BallTypeId("Sprout"));
                break;
            case "two behaviours":
                // The shipped catalog already has a behaviour for this ball, so one more
                // registration makes two.
                balls.Behaviours.Register<MaceBallBehaviour>(balls.Special.maceBall!);
                break;
            default:
                balls.Behaviours.Register<MossBallBehaviour>(balls.Target);
                break;
        }

        var refused = Assert.Throws<InvalidOperationException>(() => host.Scenes.LoadScene(SceneNames.Level));

        Assert.Contains(expected, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_catalog_gives_every_special_ball_one_behaviour_on_the_level_board()
    {
        using var host = NewHost();
        var root = AppRoot.Create(host);
        host.Scenes.LoadScene(SceneNames.Level);

        var behaviours = new List<BallBehaviour>();
        root.Flow.Level!.Board.Board.SceneObject.GetComponents(behaviours);
        var covered = behaviours.SelectMany(behaviour => behaviour.Types).ToList();
        // The count and the set are both needed: a type covered twice leaves the set unchanged but
        // raises the count, while a missing or foreign type changes the set.
        Assert.Equal(root.Catalog.Balls.Behaviours.Expected.Count, covered.Count);
        Assert.Equal(root.Catalog.Balls.Behaviours.Expected.ToHashSet(), covered.ToHashSet());
    }

    private static GameHost NewHost() =>
        TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
}
