using System.Numerics;
using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>Adds to a ball template the extension its special type needs, bound to the ball's picture.</summary>
public static class SpecialBallTemplates
{
    /// <summary>The star's own extension, or what the type's behaviour dresses its template with.</summary>
    public static void AddExtension(SceneObject ballObject, BallView ball, BallCatalog catalog, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(looks);
        var type = ball.ballTypeId;
        var renderer = ball.spriteRenderer;
        if (type is null || renderer is null)
        {
            return;
        }

        if (ReferenceEquals(type, catalog.Special.StarBall))
        {
            ballObject.AddComponent<BallStarViewExtension>().view = renderer;
        }
        else
        {
            catalog.Behaviours.DresserOf(type)?.Invoke(ballObject, ball, renderer, looks);
        }
    }

    /// <summary>Adds a health extension that shows the type's health stages on the ball's picture.</summary>
    public static void AddHealth<T>(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
        where T : HealthBallViewExtension, new()
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(looks);
        var extension = ballObject.AddComponent<T>();
        extension.healthSprites = [.. (ball.ballTypeId is { } type ? looks.healthSprites.GetValueOrDefault(type) : null) ?? []];
        extension.actionSprite.AddListener(sprite => renderer.Sprite = sprite);
    }

    /// <summary>A number drawn over the middle of the ball's cells.</summary>
    public static WorldText Counter(BallView ball, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(looks);
        var text = ball.SceneObject.CreateChild("Counter");
        text.Transform.LocalPosition = MiddleOffset(ball);
        var counter = text.AddComponent<WorldText>();
        counter.FontSize = looks.counterFontSize;
        counter.Alignment = TextAlignment.Center;
        counter.Color = new Color(0.15f, 0.2f, 0.35f);
        counter.SortingOrder = (ball.spriteRenderer?.SortingOrder ?? 0) + looks.overlaySortingOrder;
        return counter;
    }

    /// <summary>The middle of the ball's cells, from its own.</summary>
    public static Vector3 MiddleOffset(BallView ball)
    {
        ArgumentNullException.ThrowIfNull(ball);
        var offsets = ball.AllOffsetPosition;
        var sum = Vector3.Zero;
        foreach (var offset in offsets)
        {
            sum += offset;
        }

        return sum / offsets.Length;
    }
}
