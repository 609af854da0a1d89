using System.Numerics;

namespace Engine;

/// <summary>A node of the scene tree: transform, active flag, tag, layer, and its components.</summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localMatrix;
    bool localMatrixValid;
    Matrix4x4 world, worldInverse;
    // A valid world matrix has valid ones all the way up: a node found stale has a stale subtree.
    bool worldValid, inverseValid;
    bool invertible;
    bool activeSelf = true;
    int layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    /// <summary>The object's rectangle while it has one: a UI object tells its canvas what changes.</summary>
    internal UI.RectTransform? UiRect { get; set; }

    /// <summary>Collision and culling layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o.activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    // ---- transform -------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // A moved UI object moves its rectangle: its canvas places it again.
            if (UiRect is not null && value != localPosition) Scene.Ui.Changed(this);
            localPosition = value;
            LocalChanged();
        }
    }
    // A turned or scaled UI object keeps its rectangle but maps it elsewhere on screen.
    public Quaternion LocalRotation { get => localRotation; set { localRotation = value; LocalChanged(); UiRect?.Transformed(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; LocalChanged(); UiRect?.Transformed(); } }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 EulerAngles
    {
        get => MathEx.ToEulerDegrees(Rotation);
        set => Rotation = MathEx.FromEulerDegrees(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathEx.ToEulerDegrees(localRotation);
        set => LocalRotation = MathEx.FromEulerDegrees(value);
    }

    // Kept until the object's own position, rotation or scale changes: the UI walk reads it for
    // every rectangle every frame, and most of them stand still.
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (!localMatrixValid)
            {
                localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localMatrixValid = true;
            }
            return localMatrix;
        }
    }

    void LocalChanged()
    {
        localMatrixValid = false;
        WorldChanged();
    }

    void WorldChanged()
    {
        if (!worldValid) return;
        worldValid = inverseValid = false;
        for (var i = 0; i < children.Count; i++) children[i].WorldChanged();
    }

    // Cached until this object or one above it moves: ray casts and the renderer read these many
    // times per frame, and most objects stand still while others move.
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldValid) return world;
            world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            worldValid = true;
            return world;
        }
    }

    /// <summary>Whether the world matrix is still the one last worked out: nothing above or at this object moved since.</summary>
    internal bool WorldMatrixCached => worldValid;

    /// <summary>World to local space; false when the transform cannot be inverted (a zero scale).</summary>
    public bool TryGetWorldToLocal(out Matrix4x4 toLocal)
    {
        if (!inverseValid)
        {
            invertible = Matrix4x4.Invert(WorldMatrix, out worldInverse);
            inverseValid = true;
        }
        toLocal = worldInverse;
        return invertible;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        TryGetWorldToLocal(out var inverse) ? Vector3.Transform(world, inverse) : world;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Re-parents; by default the world position, rotation and scale are kept.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        ThrowIfDestroyed();
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant");
        if (parent is not null && parent.Scene != Scene) throw new InvalidOperationException("objects of two scenes cannot be parented");

        var wasActive = ActiveInHierarchy;
        if (UiRect is not null) Scene.Ui.Changed(this);
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (Parent is null) Scene.RemoveRoot(this); else Parent.children.Remove(this);
        Parent = parent;
        WorldChanged();
        if (parent is null) Scene.AddRoot(this); else parent.children.Add(this);
        if (UiRect is not null) Scene.Ui.Changed(this);
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        if (wasActive != ActiveInHierarchy) Scene.Lifecycle.ActiveChanged(this, ActiveInHierarchy);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    // ---- activity ---------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelf == value) return;
        if (UiRect is not null) Scene.Ui.Changed(this);
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy) Scene.Lifecycle.ActiveChanged(this, ActiveInHierarchy);
    }

    // ---- children ---------------------------------------------------------------------------

    public SceneObject AddChild(string name)
    {
        ThrowIfDestroyed();
        return Scene.CreateObject(name, this);
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children) if (child.Name == name) return child;
        return null;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene.MutableRoots.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene.MutableRoots;
        if (UiRect is not null) Scene.Ui.Changed(this);
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    // ---- components -------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var component = new T();
        component.Attach(this);
        components.Add(component);
        Scene.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}");

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    /// <summary>Depth-first from this object itself; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FindInTree<T>(includeInactive) : null;

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    // Walks below an object already known to be active (or when activity does not matter): a
    // child's activity then needs only its own flag, not a climb back to the root for each node.
    internal T? FindInTree<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.ActiveUnderActiveParent) continue;
            var found = child.FindInTree<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (includeInactive || ActiveInHierarchy) CollectInTree(results, includeInactive);
    }

    void CollectInTree<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (includeInactive || child.ActiveUnderActiveParent) child.CollectInTree(results, includeInactive);
        }
    }

    internal bool ActiveUnderActiveParent => activeSelf && !IsDestroyed;

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void SetParentInitial(SceneObject parent)
    {
        Parent = parent;
        WorldChanged();
        parent.children.Add(this);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void DetachForDestroy()
    {
        if (UiRect is not null) Scene.Ui.Changed(this);
        if (Parent is null) Scene.RemoveRoot(this); else Parent.children.Remove(this);
    }

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" has been destroyed");
    }

    public override string ToString() => Name;
}
