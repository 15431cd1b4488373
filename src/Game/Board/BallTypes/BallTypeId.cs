namespace GameComponents.BallTypes;

/// <summary>
/// One ball type, a shared object: two types are the same only when they are the same object.
/// Its name is the identifier level records use.
/// </summary>
public sealed class BallTypeId(string name)
{
    /// <summary>Ordered; an empty slot matches no attribute.</summary>
    public List<BallTypeAttribute?> ballAttributes = [];

    public string Id { get; } = name;

    public List<BallTypeAttribute?> BallAttributes => ballAttributes;

    public bool HasAttribute<T>()
        where T : BallTypeAttribute => GetAttribute<T>() is not null;

    /// <summary>The first attribute of class <typeparamref name="T"/>, or none.</summary>
    public T? GetAttribute<T>()
        where T : BallTypeAttribute
    {
        foreach (var attribute in ballAttributes)
        {
            if (attribute is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetAttributes<T>()
        where T : BallTypeAttribute => ballAttributes.OfType<T>();

    /// <summary>The type itself and every type reachable through sub-type links, in the order found.</summary>
    public IReadOnlyList<BallTypeId> GetAllBallType()
    {
        var found = new List<BallTypeId> { this };
        var members = new HashSet<BallTypeId>(ReferenceEqualityComparer.Instance) { this };
        bool grew;
        do
        {
            grew = false;
            foreach (var type in found.ToArray())
            {
                foreach (var subType in type.GetAttributes<SubTypeAttribute>())
                {
                    if (subType.ballType is { } linked && members.Add(linked))
                    {
                        found.Add(linked);
                        grew = true;
                        break;
                    }
                }

                if (grew)
                {
                    break;
                }
            }
        }
        while (grew);

        return found;
    }

    public override string ToString() => Id;
}
