using System.Numerics;

namespace Creakwood.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, and the parent/children links.
/// </summary>
/// <remarks>
/// Axes are right-handed with +Y up; an object looks along its local -Z (<see cref="Forward"/>), +X is its right.
/// World values are computed from the parent chain on every read, so they are always current.
/// </remarks>
public sealed class Transform
{
    // Made with the first child: most transforms are leaves.
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The watches that asked for this transform (one entry per ask), and how many asks it and its descendants hold:
    // a change walks down only into children that hold some, and costs one check where none is held.
    private List<TransformWatch>? _watches;
    private int _watchedBelow;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? Array.Empty<Transform>();

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Bumped on every change of this transform's local values; lets systems notice code moves cheaply.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Product of the local scales up the chain (rotation of the parents ignored).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Row-vector convention of System.Numerics: <c>Vector3.Transform(p, LocalToWorld)</c> maps local to world.</summary>
    public Matrix4x4 LocalToWorld => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>World rotation as Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Transform GetChild(int index) => (_children ?? throw new ArgumentOutOfRangeException(nameof(index)))[index];

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        if (_children == null) return null;
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].Name == name) return _children[i];
        }
        return null;
    }

    /// <summary>The first descendant (depth first) with this name, or null.</summary>
    public Transform? FindDeep(string name)
    {
        if (_children == null) return null;
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].Name == name) return _children[i];
            var deeper = _children[i].FindDeep(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        bool wasActive = SceneObject.ActiveInHierarchy;
        var pos = Position;
        var rot = Rotation;
        Parent?._children?.Remove(this);
        AddWatchedUp(Parent, -_watchedBelow);
        Parent = parent;
        if (parent != null) (parent._children ??= new List<Transform>()).Add(this);
        AddWatchedUp(parent, _watchedBelow);
        if (parent != null && parent.SceneObject.Scene != SceneObject.Scene) SceneObject.Runtime.MoveToScene(SceneObject, parent.SceneObject.Scene);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
        }
        Changed();
        bool nowActive = SceneObject.ActiveInHierarchy;
        if (wasActive != nowActive) SceneObject.Runtime.Lifecycle.HierarchyActivationChanged(SceneObject, nowActive);
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children?.Remove(this);
        AddWatchedUp(Parent, -_watchedBelow);
        Parent = null;
    }

    private void Changed()
    {
        Version++;
        if (_watchedBelow != 0) NoticeSubtree();
    }

    private void NoticeSubtree()
    {
        NoticeOwnChange();
        if (_children == null) return;
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i]._watchedBelow != 0) _children[i].NoticeSubtree();
        }
    }

    /// <summary>Something of this object alone changed (a component came, went or changed its shape): its own watches hear it.</summary>
    internal void NoticeOwnChange()
    {
        if (_watches == null) return;
        for (int i = 0; i < _watches.Count; i++) _watches[i].Notice(this);
    }

    internal void AddWatch(TransformWatch watch)
    {
        (_watches ??= new List<TransformWatch>(1)).Add(watch);
        AddWatchedUp(this, 1);
    }

    internal void RemoveWatch(TransformWatch watch)
    {
        if (_watches == null || !_watches.Remove(watch)) return;
        AddWatchedUp(this, -1);
    }

    private static void AddWatchedUp(Transform? from, int count)
    {
        if (count == 0) return;
        for (var t = from; t != null; t = t.Parent) t._watchedBelow += count;
    }

    /// <summary>Moves in local space (along the object's own axes).</summary>
    public void Translate(Vector3 localDelta) => Position += Vector3.Transform(localDelta, Rotation);

    public void TranslateWorld(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Rotates by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * EulerMath.FromEuler(eulerDegrees);

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    /// <summary>Rotates about a world axis by degrees.</summary>
    public void RotateAround(Vector3 worldAxis, float degrees) =>
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * MathF.PI / 180f) * Rotation;

    /// <summary>Turns the object so that its forward points at <paramref name="worldTarget"/>.</summary>
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public override string ToString() => Name;
}
