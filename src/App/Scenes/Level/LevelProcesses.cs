/*
 * Links the board's special ball behaviours to the board, the launcher and the effects they need.
 * The converting processes and the colour bomb are fetched from the board itself, while the
 * ball-count process is a new component on an object made here, which also parents the colour
 * bomb's effects. After linking, the three converting processes listen for balls destroyed without
 * a drop, and the board receives the ball-count process. The board and launcher must be built
 * first. Effects and tokens are prepared as templates on the catalog's host.
 */
using System.Numerics;
using App.Catalog;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallProcesses;
using GameComponents.GameView.Canon;

namespace App.Scenes.Level;

/// <summary>The board's special processes: the links of the hidden, ice, layered-ice and colour-bomb behaviours, and ball-count tokens.</summary>
public static class LevelProcesses
{
    public const float DelayTriggerContinues = 0.15f;
    public const float ColorBombEffectAliveTime = 0.45f;
    public const float ColorBombEffectScale = 1.8f;
    public const float TokenMoveSpeed = 11f;
    /// <summary>
    /// Above the launcher's 24 and the shot's 26, so bursts and tokens are drawn over both.
    /// </summary>
    public const int EffectSortingOrder = 42;

    public static void Build(SceneBuildContext scene, GameCatalog catalog, LevelBoard board, CanonView launcher)
    {
        var special = catalog.Balls.Special;
        var processes = scene.CreateObject("Board Processes");
        processes.SetActive(false);

        var unknown = LinkConverting<BallUnknownProcess>(board, launcher, special);
        var ice = LinkConverting<BallIceProcess>(board, launcher, special);
        var iceDecrease = LinkConverting<BallIceDecreaseProcess>(board, launcher, special);
        // Only this process gets a table: each colour that bursts maps to plain ice as the ball to
        // place. A colour missing from the catalog's Colors would have no entry.
        iceDecrease.placeData = LayeredIceTable(catalog.Balls);

        // Linked by hand because it takes no launcher or drop effect, but does need a delay, a
        // template and a parent for its effects. It is also not subscribed to the burst event
        // below.
        var colorBomb = board.Board.Behaviour<BallColorBombProcess>();
        colorBomb.delayTriggerContinues = DelayTriggerContinues;
        colorBomb.specialBallTypeDefine = special;
        colorBomb.ballStoreView = board.Board;
        colorBomb.ballDestroyEffect = board.Destroy;
        colorBomb.template = ColorBombEffectTemplate(catalog);
        colorBomb.effectParent = processes.Transform;

        var ballCount = processes.AddComponent<BallAffectBallCountProcess>();
        ballCount.canonView = launcher;
        // Tokens head for the launcher's count text; if the launcher has no such child, they head
        // for the launcher itself.
        ballCount.target = launcher.SceneObject.GetComponentInChildren<CanonTextView>()?.Transform ?? launcher.Transform;
        foreach (var type in catalog.Balls.All)
        {
            // Types without the attribute are skipped. Each match gets its own template, so its
            // token carries that ball's picture.
            if (type.GetAttribute<ChangeBallCountAttribute>() is { } att)
            {
                ballCount.templateStore.Add(new BallAffectBallCountProcess.TemplateStore { att = att, template = TokenTemplate(catalog, type) });
            }
        }

        // The alien's count change comes from the art's looks rather than from an attribute on its
        // type, so the loop above does not supply this entry. A catalog without an alien skips it.
        if (special.AlienBall is { } alien)
        {
            ballCount.templateStore.Add(new BallAffectBallCountProcess.TemplateStore { att = catalog.Art.Looks.alienAttack, template = TokenTemplate(catalog, alien) });
        }

        board.Board.ballAffectBallCountProcess = ballCount;
        // The three listeners use the event for balls destroyed without a drop, so balls that fall
        // do not set off these conversions.
        board.Destroy.onBallDestroyedWithoutDrop.AddListener(unknown.TriggerBallExploded);
        board.Destroy.onBallDestroyedWithoutDrop.AddListener(ice.TriggerBallExploded);
        board.Destroy.onBallDestroyedWithoutDrop.AddListener(iceDecrease.TriggerBallExploded);
        // Last on purpose: the ball-count process needs its target and its full template store
        // before it becomes active.
        processes.SetActive(true);
    }

    /// <summary>
    /// Returns the board's own instance of T, so linking and subscribing act on the process the
    /// board uses. The constraint to the shared base class is what allows one method to set these
    /// fields for all three.
    /// </summary>
    private static T LinkConverting<T>(LevelBoard board, CanonView launcher, SpecialBallTypeDefine special)
        where T : AbstractBallUnknownProcess
    {
        var process = board.Board.Behaviour<T>();
        process.ballStoreView = board.Board;
        process.canonView = launcher;
        process.specialBallTypeDefine = special;
        process.ballDestroyEffect = board.Destroy;
        process.ballDropEffect = board.Drop;
        return process;
    }

    /// <summary>A layer of ice cracks off whatever bursts next to it: layered ice becomes plain ice.</summary>
    private static List<PlaceData> LayeredIceTable(BallCatalog balls) =>
        [.. balls.Colors.Select(colour => new PlaceData { ballExploded = colour, ballWillBePlace = balls.Special.iceBall })];

    /// <summary>
    /// Needs a colour bomb in the catalog and at least one burst frame. The final ! holds because
    /// the setup adds the component that is then fetched.
    /// </summary>
    private static EffectExplodeColorBomb ColorBombEffectTemplate(GameCatalog catalog)
    {
        var frames = catalog.EffectArt.Burst(catalog.Balls.Special.colorBomb!);
        return SceneObject.CreateTemplate(catalog.Host, "Colour Bomb Burst", o =>
        {
            var effect = o.AddComponent<EffectExplodeColorBomb>();
            effect.aliveTime = ColorBombEffectAliveTime;
            o.Transform.LocalScale = new Vector3(ColorBombEffectScale, ColorBombEffectScale, 1f);
            var renderer = o.AddComponent<SpriteRenderer>();
            // A single still from the middle of the burst: with 6 frames index 3, with 5 index 2,
            // with 1 index 0.
            renderer.Sprite = frames[frames.Length / 2];
            renderer.SortingOrder = EffectSortingOrder;
        }).GetComponent<EffectExplodeColorBomb>()!;
    }

    /// <summary>
    /// One template per ball type, told apart by the id in its name.
    /// </summary>
    private static BallChangeCountEffectView TokenTemplate(GameCatalog catalog, BallTypeId type)
    {
        var sprite = catalog.Art.GetBall(type);
        return SceneObject.CreateTemplate(catalog.Host, "Ball Count Token " + type.Id, o =>
        {
            var token = o.AddComponent<BallChangeCountEffectView>();
            token.moveSpeed = TokenMoveSpeed;
            // Fast first, then easing in: 0.8 of the way is covered by 0.6 of the time.
            token.moveCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0.8f), new Keyframe(1f, 1f));
            // Swells to 1.4 at 0.3 of the time, then shrinks to 0.6 by the end.
            token.scaleCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 1.4f), new Keyframe(1f, 0.6f));
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = EffectSortingOrder;
        }).GetComponent<BallChangeCountEffectView>()!;
    }
}
