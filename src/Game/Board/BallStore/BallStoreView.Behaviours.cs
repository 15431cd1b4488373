using GameComponents.GameView.BallBehaviours;

namespace GameComponents.GameView.BallStore;

/// <summary>The special balls' behaviours, attached from the catalog's table and called in its order.</summary>
public partial class BallStoreView
{
    private readonly List<BallBehaviour> _behaviours = [];
    private readonly List<IBallPlacedProcess> _placedBehaviours = [];
    private readonly List<IBallTurnProcess> _turnBehaviours = [];
    private readonly List<IBallContactProcess> _contactBehaviours = [];
    private readonly List<IBallUnmatchedProcess> _unmatchedBehaviours = [];
    private readonly List<IBallRemovedProcess> _removedBehaviours = [];
    private readonly List<IBallColorBombProcess> _colorBombBehaviours = [];

    /// <summary>The board's link to the ball-count process, which aliens and ball-count balls use.</summary>
    public IBallAffectBallCountProcess? ballAffectBallCountProcess;

    /// <summary>
    /// Attaches one behaviour per registration of <paramref name="table"/> to the board, once, as the
    /// board is built; a special type with no behaviour or with two is refused with an exception.
    /// </summary>
    public void UseBehaviours(BallBehaviourTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (_behaviours.Count > 0)
        {
            throw new InvalidOperationException("The board's ball behaviours are attached already.");
        }

        foreach (var (behaviour, types) in table.Create(SceneObject))
        {
            behaviour.AttachTo(this, types);
            _behaviours.Add(behaviour);
            AddIf(_placedBehaviours, behaviour);
            AddIf(_turnBehaviours, behaviour);
            AddIf(_contactBehaviours, behaviour);
            AddIf(_unmatchedBehaviours, behaviour);
            AddIf(_removedBehaviours, behaviour);
            AddIf(_colorBombBehaviours, behaviour);
        }
    }

    /// <summary>The attached behaviour of <typeparamref name="T"/>, for the scene to link what it needs.</summary>
    public T Behaviour<T>()
        where T : BallBehaviour =>
        _behaviours.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The board has no {typeof(T).Name}.");

    private static void AddIf<T>(List<T> list, BallBehaviour behaviour)
        where T : class
    {
        if (behaviour is T process)
        {
            list.Add(process);
        }
    }
}
