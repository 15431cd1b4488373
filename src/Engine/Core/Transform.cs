/*
 * Keeps an object's local position, rotation and scale within a parent-child tree and derives its
 * world values on demand. Local setters store the value, mark the subtree dirty and notify the
 * band culling above, if there is one; world setters convert through the parent and then use the
 * local ones. World readers call EnsureWorld, which refreshes the parents first. SetParent also
 * carries the scene, the culling and the active state over to the new place in the tree.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation about the screen axis (degrees, counter-clockwise) and scale of a scene object,
/// relative to its parent. World values are cached and recomputed lazily after any change above.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    /// <summary>
    /// Depth is kept apart because the 3x2 matrix covers only X and Y.
    /// </summary>
    private float _worldZ;
    private float _worldRotation;
    /// <summary>
    /// Starts true so that the first read computes the world values. While a node is dirty, its
    /// whole subtree must be dirty too, as MarkDirty relies on that to stop early.
    /// </summary>
    private bool _worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
            Culling?.Moved(this);
        }
    }

    /// <summary>Local rotation in degrees about the axis out of the screen.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
            Culling?.Moved(this);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
            Culling?.Moved(this);
        }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_worldMatrix.Translation, _worldZ);
        }
        // Goes through the LocalPosition setter, which does the marking and the culling notice.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees: the sum of the rotations up the hierarchy.</summary>
    public float Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }

        // With the parent at 30 degrees, setting 90 stores 60. Angles are not wrapped to a single
        // turn.
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales up the hierarchy (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _worldMatrix;
        }
    }

    public int SiblingIndex => Parent is null ? SceneObject.RootIndex : Parent._children.IndexOf(this);

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _worldMatrix);
        // With a world Z of 2 and a Z scale of 2, a local Z of 3 gives 2 + 3 * 2 = 8.
        return new Vector3(p, _worldZ + local.Z * LossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        Matrix3x2.Invert(_worldMatrix, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        var scaleZ = LossyScale.Z;
        // A zero Z scale has no inverse, so the local Z becomes 0 instead of infinity or NaN.
        return new Vector3(p, scaleZ == 0 ? 0 : (world.Z - _worldZ) / scaleZ);
    }

    /// <summary>Turns a direction (no translation) from local into world space, scale included.</summary>
    public Vector3 TransformVector(Vector3 local)
    {
        EnsureWorld();
        var v = Vector2.TransformNormal(new Vector2(local.X, local.Y), _worldMatrix);
        return new Vector3(v, local.Z * LossyScale.Z);
    }

    public Vector3 InverseTransformVector(Vector3 world)
    {
        EnsureWorld();
        Matrix3x2.Invert(_worldMatrix, out var inverse);
        var v = Vector2.TransformNormal(new Vector2(world.X, world.Y), inverse);
        var scaleZ = LossyScale.Z;
        return new Vector3(v, scaleZ == 0 ? 0 : world.Z / scaleZ);
    }

    /// <summary>Rotates the object about a world point by <paramref name="degrees"/>.</summary>
    public void RotateAround(Vector3 worldPoint, float degrees)
    {
        // The position orbits the point in X and Y while Z stays. Turning (2, 0) by 90 degrees
        // about the origin gives (0, 2).
        var rotation = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(worldPoint.X, worldPoint.Y));
        var current = Position;
        var moved = Vector2.Transform(new Vector2(current.X, current.Y), rotation);
        Position = new Vector3(moved, current.Z);
        // World rotation is a sum up the hierarchy, so adding to the local angle turns the object
        // by the same amount in the world.
        LocalRotation += degrees;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Starts at the new parent itself, so parenting to oneself is refused too. It runs before
        // anything changes, so a throw leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant.");
            }
        }

        // World values must be read before detaching, while they still come from the old parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        SceneObject.DetachFromParentOrScene();
        Parent = parent;
        if (parent is null)
        {
            SceneObject.AttachAsRoot(SceneObject.Scene ?? SceneObject.Host.Scenes.ActiveScene);
        }
        else
        {
            parent._children.Add(this);
            SceneObject.AdoptScene(parent.SceneObject.Scene);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // The fields are written directly, so that marking and the culling notice happen once,
            // below. A world scale of 6 under a parent scale of 2 becomes 3.
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            _localRotation = parent is null ? worldRotation : worldRotation - parent.Rotation;
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        }

        // Needed even when the local values are kept, because the new parent changes the world
        // values.
        MarkDirty();
        // A culling on the parent's own object takes precedence over the one above the parent.
        InheritCulling(parent is null ? null : parent.CullingRoot ?? parent.Culling);
        Culling?.Moved(this);
        SceneObject.RefreshActiveInHierarchy();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }

        var list = Parent._children;
        // Removal comes first, so the index counts the other siblings: moving A to 2 in [A, B, C]
        // leaves [B, C], then gives [B, C, A]. The clamp turns int.MaxValue into the last place.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Searches direct children only and returns the first match in sibling order, or null.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The band culling this transform is below, told whenever the transform moves.</summary>
    internal BandCulling? Culling { get; private set; }

    /// <summary>The band culling on this transform's own object; it culls what is below, and this transform moves freely.</summary>
    internal BandCulling? CullingRoot { get; private set; }

    /// <summary>Whether the culling above has this transform in its list of moved ones.</summary>
    internal bool CullingMoved { get; set; }

    internal void BecomeCullingRoot(BandCulling? culling)
    {
        CullingRoot = culling;
        // Passing null removes the root, and the children fall back to the culling above this
        // transform.
        var below = culling ?? Culling;
        foreach (var child in _children)
        {
            child.InheritCulling(below);
            below?.Moved(child);
        }
    }

    /// <summary>
    /// Changes the parent's list only; the child's Parent is cleared separately by ClearParent.
    /// </summary>
    internal void RemoveChild(Transform child) => _children.Remove(child);

    internal void ClearParent() => Parent = null;

    /// <summary>
    /// Gives 0 for a zero parent scale, which keeps infinity and NaN out of the local scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    private void InheritCulling(BandCulling? culling)
    {
        if (culling == Culling)
        {
            return;
        }

        Culling = culling;
        // Children of a culling root answer to that root, so a change from above stops here.
        if (CullingRoot is null)
        {
            foreach (var child in _children)
            {
                child.InheritCulling(culling);
            }
        }
    }

    private void MarkDirty()
    {
        // A clean child always has a clean parent, so a dirty node already has a dirty subtree.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        // Vectors are rows, so factors apply left to right: with scale 2, rotation 90 and
        // translation (5, 0), the point (1, 0) goes to (2, 0), (0, 2), then (5, 2).
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (Parent is null)
        {
            _worldMatrix = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
        }
        else
        {
            // The parent must be current before its matrix is used; this also keeps a clean child
            // from having a dirty parent.
            Parent.EnsureWorld();
            _worldMatrix = local * Parent._worldMatrix;
            // With the parent at Z 10 and Z scale 2, a local Z of 3 lands at 16.
            _worldZ = Parent._worldZ + _localPosition.Z * Parent.LossyScale.Z;
            _worldRotation = Parent._worldRotation + _localRotation;
        }

        _worldDirty = false;
    }
}
