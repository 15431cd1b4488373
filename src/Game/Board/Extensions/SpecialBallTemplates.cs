/*
 * Chooses an extension by the ball's type, copies its tuning from the looks and connects its
 * events to renderers and text. AddExtension checks its input and makes the choice, while the
 * private helpers create child objects and do the wiring. The extensions only announce values such
 * as a number or a sprite, so the listeners added here are what puts a countdown, a health stage
 * or the growing moss on screen. Children are placed and layered relative to the ball's own
 * picture or cells.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>Adds to a ball template the extension its special type needs, bound to the ball's picture.</summary>
public static class SpecialBallTemplates
{
    public static void AddExtension(SceneObject ballObject, BallView ball, SpecialBallTypeDefine special, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(special);
        ArgumentNullException.ThrowIfNull(looks);
        var type = ball.ballTypeId;
        var renderer = ball.spriteRenderer;
        // Without a type there is nothing to choose by, and without a renderer nothing to bind to,
        // so the template stays as it is.
        if (type is null || renderer is null)
        {
            return;
        }

        // Types are matched by reference, except for the snow list, so the ball must hold the same
        // instance as the definition. The type is not null here, so an unset entry matches
        // nothing, and the first match wins.
        if (ReferenceEquals(type, special.IronBall))
        {
            Bind(ballObject.AddComponent<IronBallViewExtension>(), renderer, looks, type);
        }
        else if (ReferenceEquals(type, special.MaceBall))
        {
            Bind(ballObject.AddComponent<MaceBallViewExtension>(), renderer, looks, type);
        }
        else if (special.snowBalls.Contains(type))
        {
            Bind(ballObject.AddComponent<SnowBallViewExtension>(), renderer, looks, type);
        }
        else if (ReferenceEquals(type, special.CloudBall))
        {
            var cloud = ballObject.AddComponent<BallCloudExtension>();
            cloud.maxNumber = looks.cloudMaxNumber;
            var counter = Counter(ball, looks);
            // The cloud's text goes 3, 2, 1 and then empty, since zero and below are not drawn.
            cloud.actionSetNumber.AddListener(n => counter.Text = n > 0 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty);
        }
        else if (ReferenceEquals(type, special.AlienBall))
        {
            AddAlien(ballObject, ball, looks);
        }
        else if (ReferenceEquals(type, special.MossBall))
        {
            AddMoss(ballObject, ball, renderer, looks);
        }
        else if (ReferenceEquals(type, special.DarkHole))
        {
            AddDarkHole(ballObject, ball, looks);
        }
        else if (ReferenceEquals(type, special.FairyBall))
        {
            AddFairy(ballObject, ball, renderer, looks);
        }
        else if (ReferenceEquals(type, special.StarBall))
        {
            ballObject.AddComponent<BallStarViewExtension>().view = renderer;
        }
    }

    private static void Bind(HealthBallViewExtension extension, SpriteRenderer renderer, SpecialBallLooks looks, BallTypeId type)
    {
        // The list is copied, so changing it on one extension leaves the looks alone. Three
        // pictures give a MaxHealth of 2; a type without an entry gets an empty list, and then
        // UpdateHealthSprite returns early and the renderer keeps its picture.
        extension.healthSprites = [.. looks.healthSprites.GetValueOrDefault(type) ?? []];
        extension.actionSprite.AddListener(sprite => renderer.Sprite = sprite);
    }

    private static void AddAlien(SceneObject ballObject, BallView ball, SpecialBallLooks looks)
    {
        var alien = ballObject.AddComponent<BallAlienExtension>();
        alien.maxNumber = looks.alienMaxNumber;
        alien.decreaseAtt = looks.alienAttack;
        var counter = Counter(ball, looks);
        // Unlike the cloud's counter, this one also writes zero and negative numbers.
        alien.actionSetNumber.AddListener(n => counter.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var anim = ballObject.AddComponent<BallAlienAttackAnim>();
        anim.target = ball.view;
        // Closes the attack's circle: PlayEffect stores the callback and sets the trigger, and
        // onHit runs the stored callback. Without this listener an alien that has an animation
        // would keep its attack and not deliver it.
        anim.onHit.AddListener(alien.TriggerAttackCallByAnim);
        alien.anim = anim;
    }

    private static void AddMoss(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
    {
        var clone = (ball.view?.SceneObject ?? ballObject).CreateChild("Swallowed").AddComponent<SpriteRenderer>();
        // One order below the moss, so the growing moss covers the swallowed ball.
        clone.SortingOrder = renderer.SortingOrder - 1;
        var moss = ballObject.AddComponent<MossBallViewExtension>();
        moss.sprites = [.. looks.mossSprites];
        moss.delay = looks.mossDelay;
        moss.speed = looks.mossSpeed;
        moss.actionSprite.AddListener(sprite => renderer.Sprite = sprite);
        moss.actionSpriteCloneBall.AddListener(sprite => clone.Sprite = sprite);
    }

    private static void AddDarkHole(SceneObject ballObject, BallView ball, SpecialBallLooks looks)
    {
        // Swirl and victim both hang under the mouth, so the local origin where the victim's path
        // ends is the middle of the ball's cells.
        var mouth = ballObject.CreateChild("Mouth");
        mouth.Transform.LocalPosition = MiddleOffset(ball);
        var swirl = mouth.CreateChild("Swirl");
        var swirlRenderer = swirl.AddComponent<SpriteRenderer>();
        swirlRenderer.Sprite = looks.darkHoleSwirl;
        swirlRenderer.SortingOrder = (ball.spriteRenderer?.SortingOrder ?? 0) + looks.overlaySortingOrder;
        var victim = mouth.CreateChild("Victim").AddComponent<SpriteRenderer>();
        // The orders stack: a ball at 5 with an overlay step of 1 puts the swirl at 6 and the
        // victim at 7, in front of it.
        victim.SortingOrder = swirlRenderer.SortingOrder + looks.overlaySortingOrder;
        var hole = ballObject.AddComponent<DarkHoleBallViewExtension>();
        hole.view = swirl.Transform;
        hole.victim = victim;
        hole.rotateSpeed = looks.darkHoleRotateSpeed;
        hole.eatTime = looks.darkHoleEatTime;
    }

    private static void AddFairy(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
    {
        // As a child of the picture, when there is one, the fairy drifts relative to it and moves
        // along with it.
        var image = (ball.view?.SceneObject ?? ballObject).CreateChild("Fairy");
        var fairyRenderer = image.AddComponent<SpriteRenderer>();
        fairyRenderer.Sprite = looks.fairySprite;
        fairyRenderer.SortingOrder = renderer.SortingOrder + looks.overlaySortingOrder;
        var anim = ballObject.AddComponent<BallFairyAnim>();
        anim.view = image.Transform;
        anim.radius = looks.fairyWanderRadius;
        anim.moveSpeed = looks.fairyWanderSpeed;
    }

    /// <summary>A number drawn over the middle of the ball's cells.</summary>
    private static WorldText Counter(BallView ball, SpecialBallLooks looks)
    {
        var text = ball.SceneObject.CreateChild("Counter");
        text.Transform.LocalPosition = MiddleOffset(ball);
        var counter = text.AddComponent<WorldText>();
        counter.FontSize = looks.counterFontSize;
        counter.Alignment = TextAlignment.Center;
        counter.Color = new Color(0.15f, 0.2f, 0.35f);
        counter.SortingOrder = (ball.spriteRenderer?.SortingOrder ?? 0) + looks.overlaySortingOrder;
        return counter;
    }

    /// <summary>
    /// Averages the cell offsets: (0, 0) and (1, 0) give (0.5, 0). At least one offset is needed,
    /// because zero divided by zero gives NaN.
    /// </summary>
    private static Vector3 MiddleOffset(BallView ball)
    {
        var offsets = ball.AllOffsetPosition;
        var sum = Vector3.Zero;
        foreach (var offset in offsets)
        {
            sum += offset;
        }

        return sum / offsets.Length;
    }
}
