using System.Globalization;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels;

/// <summary>Turns a level record into a populated level object.</summary>
public static class TemplateAndDataUtilities
{
    /// <summary>
    /// Copies the record's settings into <paramref name="targetLevelTemplate"/> and creates its balls in
    /// file order, at their positions as written (snapping happens only when the grid is queried).
    /// </summary>
    public static void GenerateLevelFromData(
        BallLevelIconStore? ballLevelIconStore,
        BallTemplateStore ballTemplateStore,
        BallLevel targetLevelTemplate,
        BallLevelDataFormat? data,
        Func<BallView, Transform, BallView> methodGenerateBall)
    {
        var log = targetLevelTemplate.Host.Log;
        if (data?.ballsData is null)
        {
            log.Error("Data Null!", targetLevelTemplate);
            return;
        }

        log.Info(data.ToJson());
        targetLevelTemplate.enableBuffHelper = data.enableBuffHelper;
        targetLevelTemplate.canRotate = data.canRotate;
        targetLevelTemplate.rotateCenter = new Vector3(data.rotateCenter, 0f);
        targetLevelTemplate.ballCount = data.ballCount;
        targetLevelTemplate.targetIcon = ballLevelIconStore?.GetSprite(data.ballLevelIcon);
        targetLevelTemplate.requireTargetRecuse = data.requireTargetRecuse;
        targetLevelTemplate.sourceBallData = new Vector3(data.sourceBallData, 0f);
        targetLevelTemplate.sourceBallType = data.sourceBallType;

        foreach (var entry in data.ballsData)
        {
            var template = ballTemplateStore.GetBall(entry.ballTypeId);
            if (template is null)
            {
                log.Error(string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot Find Ball Template With ID:{0} At: ({1}, {2})",
                    entry.ballTypeId,
                    entry.position.X,
                    entry.position.Y), targetLevelTemplate);
                continue;
            }

            var ball = methodGenerateBall(template, targetLevelTemplate.Transform);
            ball.LocalPosition = new Vector3(entry.position, 0f);
        }
    }
}
