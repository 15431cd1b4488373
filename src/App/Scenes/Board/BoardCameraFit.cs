/*
 * Computes an orthographic camera that shows the board with its margins, and stretches the
 * background over the same view. BoardScene calls Fit once before the level has arrived and again
 * after setup, so it has to work without a level or balls.
 */
using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;

namespace App.Scenes.Board;

/// <summary>Frames the play field: its full width, from just above the top row to the launcher below the lowest ball.</summary>
public static class BoardCameraFit
{
    public static void Fit(Camera camera, BallStoreView board, SpriteRenderer? background)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(board);
        var level = board.BallLevel;
        var radius = level?.ballLevelConfig.ballConfig.BallRadius ?? GameComponents.BallTypes.BallCatalog.BallRadius;
        var frame = board.storeTransform ?? board.Transform;
        var left = frame.TransformPoint(new Vector3(PlayField.LeftEdge(radius), 0f, 0f)).X - BoardSceneSettings.SideMargin;
        var right = frame.TransformPoint(new Vector3(PlayField.LeftEdge(radius) + PlayField.Width(radius), 0f, 0f)).X + BoardSceneSettings.SideMargin;
        var top = board.TopPositionY + radius + BoardSceneSettings.TopMargin;
        // With no balls the top position stands in for the lowest one, since Min would throw on an
        // empty sequence.
        var lowest = board.Balls.Select(b => b.WorldPosition.Y).DefaultIfEmpty(board.TopPositionY).Min();
        var bottom = lowest - radius - BoardSceneSettings.LauncherSpace;

        // The larger need wins: a field 20 high and 12 wide at aspect 0.5 needs 10 for its height
        // but 6 / 0.5 = 12 for its width, so 12 is used.
        var halfHeight = Math.Max((top - bottom) / 2f, (right - left) / 2f / camera.Aspect);
        camera.OrthographicSize = halfHeight;
        // The top edge is held fixed, so spare height appears below the launcher.
        camera.Transform.Position = new Vector3((left + right) / 2f, top - halfHeight, -10f);
        if (background?.Sprite is { } sprite)
        {
            background.Transform.Position = camera.Transform.Position with { Z = 0f };
            background.Transform.LocalScale = new Vector3(2f * halfHeight * camera.Aspect / sprite.Size.X, 2f * halfHeight / sprite.Size.Y, 1f);
        }
    }
}
