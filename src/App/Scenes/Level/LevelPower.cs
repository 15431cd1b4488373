/*
 * Builds the power meter, the magic that flies from it and the bomb's blast preview, and hands the
 * last two to the level controller. Each destroyed ball adds one to the meter, which reports its
 * percentage to the fill and its full state to the glow. Using the power starts the magic helper,
 * which works between the meter and the launcher's shoot point and whose action makes the launcher
 * create a bomb ball. The controller, launcher, destroy effect and status must already exist,
 * since Build only links to them.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using Engine;
using GameComponents.BombDestroyCheckerView;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.Power;
using GameComponents.GameView.Status;
using GameComponents.MagicView;

namespace App.Scenes.Level;

/// <summary>
/// The power meter beside the launcher: it fills as balls pop and glows when full; spending it sends
/// a magic sparkle to the ready ball, which becomes a bomb. Also the bomb's blast preview.
/// </summary>
public static class LevelPower
{
    public static readonly Vector3 MeterPosition = new(-2.5f, -0.3f, 0f);
    public const float MeterTouchRadius = 0.85f;
    public const float MeterViewSpeed = 1.5f;
    public const int BallCountToFull = 30;
    public const float FlySpeed = 9f;
    public const float FlyBend = 0.35f;
    /// <summary>
    /// Shapes the preview only. The bomb's own reach is not set from here, so a change must be
    /// matched there or the markers will mislead.
    /// </summary>
    public const int BlastRings = 2;
    /// <summary>
    /// Comes to 27, three above the launcher's 24. The glow takes 26, the frame 27, the fill 28 and
    /// the magic 29, so the sparkle passes over the whole meter.
    /// </summary>
    public const int SortingOrder = LevelSettings.CanonSortingOrder + 3;

    /// <returns>The meter, whose filling the level's hint explains.</returns>
    public static ExplodeBallHelper Build(SceneBuildContext scene, GameCatalog catalog, CanonView launcher, GameView controller, BallDestroyEffect destroy, GameStatusHelper status)
    {
        var art = catalog.PowerArt;
        var magic = BuildMagic(scene, art);
        controller.magicView = magic;
        controller.bombDestroyCheckerView = BuildBlastPreview(scene, catalog, art, controller);

        var meterObject = scene.CreateObject("Power Meter");
        meterObject.SetActive(false);
        meterObject.Transform.Position = MeterPosition;
        // Hidden from the start, so that only onFull brings it up.
        Sprite(meterObject, "Glow", art.Glow, SortingOrder - 1).SceneObject.SetActive(false);
        Sprite(meterObject, "Frame", art.Frame, SortingOrder);
        var fill = Sprite(meterObject, "Fill", art.Fill, SortingOrder + 1);
        fill.Transform.LocalScale = Vector3.Zero;
        // Looked up by the name given above; renaming just one of the two makes this null and the
        // build throws.
        var glow = meterObject.Transform.Find("Glow")!.SceneObject;

        var meter = meterObject.AddComponent<ExplodeBallHelper>();
        meter.gameView = controller;
        meter.speedMovePercentView = MeterViewSpeed;
        meter.ballCountToFull = BallCountToFull;
        // Percent is used directly as a scale, so 0.5 draws the fill at half its width and height,
        // and the zero scale set above matches an empty meter.
        meter.actionSetPercentView.AddListener(percent => fill.Transform.LocalScale = new Vector3(percent, percent, 1f));
        meter.onFull.AddListener(() => glow.SetActive(true));
        meter.onNotFull.AddListener(() => glow.SetActive(false));

        var helper = meterObject.AddComponent<MagicHelper>();
        helper.magicView = magic;
        helper.p0 = meterObject;
        helper.p1 = launcher.SceneObject.CreateChild("Magic Target");
        // Placed once, at the shoot point as it is now. As a child of the launcher it follows any
        // later move of the launcher.
        helper.p1.Transform.Position = launcher.CanonShootPoint;
        helper.action.AddListener(launcher.CreateBombBall);
        meter.onUsePower.AddListener(helper.TriggerBuff);

        var input = meterObject.AddComponent<PowerMeterInput>();
        input.meter = meter;
        input.touchRadius = MeterTouchRadius;
        // Both event arguments are ignored: whatever the ball, it counts as one towards
        // BallCountToFull.
        destroy.onBallDestroyed.AddListener((_, _) => meter.TriggerOnBallDestroyCount(1));
        // Toggles the whole object, so the picture and the touch input come and go together.
        status.onEnableBuffSkillChanged.AddListener(meterObject.SetActive);
        meterObject.SetActive(true);
        return meter;
    }

    private static MagicView BuildMagic(SceneBuildContext scene, PowerArt art)
    {
        var magicObject = scene.CreateObject("Magic");
        magicObject.SetActive(false);
        var fly = Sprite(magicObject, "Sparkle", art.Sparkle, SortingOrder + 2).SceneObject;
        var burst = Sprite(magicObject, "Burst", art.Glow, SortingOrder + 2).SceneObject;
        var magic = magicObject.AddComponent<MagicView>();
        magic.flyParticle = fly;
        magic.explodeParticle = burst;
        magic.flySpeed = FlySpeed;
        magic.bezierDistance = FlyBend;
        // Starts slowly and then speeds up: 0.45 of the way at 0.6 of the time, leaving 0.55 for
        // the last 0.4.
        magic.curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0.45f), new Keyframe(1f, 1f));
        magicObject.SetActive(true);
        return magic;
    }

    /// <summary>Markers on every cell within the bomb's reach, laid on the hexagonal lattice around the aimed cell.</summary>
    private static BombDestroyCheckerView BuildBlastPreview(SceneBuildContext scene, GameCatalog catalog, PowerArt art, GameView controller)
    {
        var previewObject = scene.CreateObject("Blast Preview");
        // Unlike the meter and the magic, the preview is returned still inactive; showing it is
        // left to its users.
        previewObject.SetActive(false);
        var preview = previewObject.AddComponent<BombDestroyCheckerView>();
        preview.ballStoreView = controller.ballStoreView;
        // A ball's diameter, the distance between touching centres. With a radius of 0.5 it is 1,
        // sideA is (1, 0) and sideB about (0.5, 0.87), also of length 1 and 60 degrees from sideA.
        var spacing = 2f * catalog.Balls.BallConfig.BallRadius;
        var sideA = new Vector2(spacing, 0f);
        var sideB = new Vector2(spacing / 2f, spacing * MathF.Sqrt(3f) / 2f);
        for (var a = -BlastRings; a <= BlastRings; a++)
        {
            for (var b = -BlastRings; b <= BlastRings; b++)
            {
                // The largest of |a|, |b| and |a + b| is the number of steps from the centre on
                // this lattice. For a = 2, b = 1 the sum is 3, so the cell is skipped; for a = 2,
                // b = -1 it is 1, so the cell stays. Two rings keep 19 of the 25 pairs, the centre
                // included.
                if (Math.Max(Math.Abs(a), Math.Max(Math.Abs(b), Math.Abs(a + b))) > BlastRings)
                {
                    continue;
                }

                var offset = (sideA * a) + (sideB * b);
                var marker = Sprite(previewObject, "Check Point", art.Marker, SortingOrder);
                marker.Transform.LocalPosition = new Vector3(offset, 0f);
                preview.checkPoints.Add(marker.SceneObject);
            }
        }

        return preview;
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, int order)
    {
        var renderer = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
