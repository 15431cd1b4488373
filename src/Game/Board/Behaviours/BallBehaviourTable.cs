using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>
/// Which behaviour each special ball type has, filled by the catalog in one place. The order of the
/// registrations is the order in which the board calls them.
/// </summary>
public sealed class BallBehaviourTable
{
    private readonly List<BallTypeId> _expected = [];
    private readonly List<Registration> _registrations = [];

    /// <summary>The types that act on the board and so must have exactly one behaviour.</summary>
    public IReadOnlyList<BallTypeId> Expected => _expected;

    /// <summary>Names a type that must have a behaviour.</summary>
    public void Expect(BallTypeId type)
    {
        ArgumentNullException.ThrowIfNull(type);
        _expected.Add(type);
    }

    /// <summary>Gives the types one behaviour of <typeparamref name="T"/>, shared by them.</summary>
    public void Register<T>(params BallTypeId[] types)
        where T : BallBehaviour, new() => Add<T>(dress: null, types);

    /// <summary>Gives the types one behaviour of <typeparamref name="T"/>, and their templates what <paramref name="dress"/> adds.</summary>
    public void Register<T>(BallTemplateDresser dress, params BallTypeId[] types)
        where T : BallBehaviour, new()
    {
        ArgumentNullException.ThrowIfNull(dress);
        Add<T>(dress, types);
    }

    /// <summary>What the template of <paramref name="type"/> gets from its behaviour; none for a type whose balls keep no state.</summary>
    public BallTemplateDresser? DresserOf(BallTypeId type) =>
        _registrations.Find(registration => registration.Dress is not null && Array.Exists(registration.Types, own => ReferenceEquals(own, type)))?.Dress;

    /// <summary>Throws, naming the types, unless every expected type has exactly one behaviour and every behaviour an expected type.</summary>
    public void Check()
    {
        var counts = new Dictionary<BallTypeId, int>(ReferenceEqualityComparer.Instance);
        foreach (var type in _expected)
        {
            counts[type] = 0;
        }

        var problems = new List<string>();
        foreach (var registration in _registrations)
        {
            if (registration.Types.Length == 0)
            {
                problems.Add($"{registration.Behaviour.Name} is registered for no ball type");
            }

            foreach (var type in registration.Types)
            {
                if (!counts.TryGetValue(type, out var count))
                {
                    problems.Add($"{registration.Behaviour.Name} is registered for '{type.Id}', which does not act on the board");
                    continue;
                }

                counts[type] = count + 1;
            }
        }

        foreach (var (type, count) in counts)
        {
            if (count != 1)
            {
                problems.Add($"ball type '{type.Id}' has {count} behaviours instead of one");
            }
        }

        if (problems.Count > 0)
        {
            throw new InvalidOperationException("The ball behaviours do not fit the catalog: " + string.Join("; ", problems) + ".");
        }
    }

    /// <summary>Adds every behaviour to <paramref name="owner"/> in registration order, after <see cref="Check"/>.</summary>
    internal List<(BallBehaviour Behaviour, BallTypeId[] Types)> Create(SceneObject owner)
    {
        Check();
        return [.. _registrations.Select(registration => (registration.Create(owner), registration.Types))];
    }

    private void Add<T>(BallTemplateDresser? dress, BallTypeId[] types)
        where T : BallBehaviour, new()
    {
        ArgumentNullException.ThrowIfNull(types);
        _registrations.Add(new Registration(typeof(T), [.. types], o => o.AddComponent<T>(), dress));
    }

    private sealed record Registration(Type Behaviour, BallTypeId[] Types, Func<SceneObject, BallBehaviour> Create, BallTemplateDresser? Dress);
}
