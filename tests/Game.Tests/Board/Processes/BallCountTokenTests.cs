/*
 * Tests the tokens that fly from a ball to the launcher's counter and change its ball count on
 * arrival. TokenRig registers a token template for one count attribute. Generate, or the removal
 * of a ball with that attribute, then sends a token, and the host's frames fly it to
 * BallCount.target. The tests set the launcher up with a known count before sending anything.
 */
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallProcesses;

namespace Game.Tests.Board.Processes;

public sealed class BallCountTokenTests
{
    [Fact]
    public void A_token_changes_the_count_when_it_arrives_not_before()
    {
        using var rig = TokenRig(-2, out var att);
        rig.Launcher.Setup(ballCount: 10);
        // Five units at 10 units per second take half a second: 20 frames fall short of that and
        // 40 are enough.
        rig.BallCount.target!.Position = rig.WorldOf(0, 0) + new System.Numerics.Vector3(0f, -5f, 0f);

        rig.BallCount.Generate(rig.WorldOf(0, 0), att);
        rig.Host.RunFrames(20);
        Assert.Equal(10, rig.Launcher.Canon.BallCountRemain);
        Assert.NotNull(rig.BallCount.SceneObject.GetComponentInChildren<BallChangeCountEffectView>());

        rig.Host.RunFrames(20);
        Assert.Equal(8, rig.Launcher.Canon.BallCountRemain);
    }

    [Fact]
    public void A_token_arriving_while_the_launcher_pops_everything_changes_nothing()
    {
        using var rig = TokenRig(3, out var att);
        rig.Launcher.Setup(ballCount: 2);
        rig.BallCount.target!.Position = rig.WorldOf(0, 0) + new System.Numerics.Vector3(0f, -5f, 0f);

        rig.BallCount.Generate(rig.WorldOf(0, 0), att);
        // Popping starts while the token is in the air, so its +3 has to be dropped on arrival.
        rig.Launcher.Canon.PopAllBall();
        rig.Host.RunFrames(40);

        Assert.True(rig.Launcher.Canon.PoppingAllBall);
        Assert.Equal(0, rig.Launcher.Canon.BallCountRemain);
    }

    [Fact]
    public void Removing_a_count_ball_sends_its_token()
    {
        using var rig = TokenRig(3, out _, "legend: + = BallCountPlus3", "+");
        rig.Launcher.Setup(ballCount: 10);

        rig.Store.Remove(rig.Effects.Board.BallAt(0, 0));
        rig.Host.RunFrames(120);

        Assert.Equal(13, rig.Launcher.Canon.BallCountRemain);
    }

    private static ProcessRig TokenRig(int delta, out ChangeBallCountAttribute att, string legend = "", string rows = "R B G")
    {
        var rig = new ProcessRig(rows, legend);
        var catalogAtt = rig.Type(BallTypeNames.BallCountPlus3).GetAttribute<ChangeBallCountAttribute>()!;
        // The catalogue's own attribute is used when the delta fits, so that a ball removed from
        // the board finds the template registered under it; another delta needs an attribute of
        // its own.
        att = delta == catalogAtt.ballDelta ? catalogAtt : new ChangeBallCountAttribute { ballDelta = delta };
        var template = SceneObject.CreateTemplate(rig.Host, "Token", o => o.AddComponent<BallChangeCountEffectView>().moveSpeed = ProcessRig.TokenSpeed)
            .GetComponent<BallChangeCountEffectView>()!;
        rig.BallCount.templateStore.Add(new BallAffectBallCountProcess.TemplateStore { att = att, template = template });
        return rig;
    }
}
