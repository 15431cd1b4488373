using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using Packs.PoolerPack;

namespace GameComponents.GameView.RayCast;

/// <summary>
/// Draws a line as a row of dots <see cref="space"/> apart that march from its start, one spacing
/// every 1/<see cref="speed"/> seconds. The row is rebuilt from the pool at every call.
/// </summary>
public class DotStoreView : Component
{
    // Far more than a play field's visible path needs; a zero spacing or a huge line stops here.
    public const int MaxDots = 512;

    public DotTemplateStore? dotTemplateStore;
    public float speed = 2f;
    public float space = 0.45f;

    private Pooler? _pooler;

    private Pooler Pool => _pooler ??= new Pooler(Host.Log);

    public void Show(BallTypeId ballTypeId, List<Vector2> line)
    {
        SceneObject.SetActive(true);
        Pool.InActiveAll();
        var length = LineUtils.GetLength(line);
        var period = 1f / speed;
        var phase = (float)(Host.Time.TimeAsDouble % period) / period;
        var distance = space * phase;
        for (var dot = 0; dot < MaxDots && distance < length; dot++, distance += space)
        {
            GenerateDot(ballTypeId, LineUtils.GetPoint(line, distance));
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    public void GenerateDot(BallTypeId ballTypeId, Vector2 worldPosition)
    {
        var template = dotTemplateStore?.GetDotTemplate(ballTypeId);
        if (template is null)
        {
            return;
        }

        var dot = Pool.GetObj<DotView>(template, Transform);
        if (dot is null)
        {
            return;
        }

        dot.Active();
        dot.Transform.Position = new Vector3(worldPosition, 0f);
    }
}
