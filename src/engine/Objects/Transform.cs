/*
 * Keeps the tree of parents and children and turns each transform's local position, rotation and
 * scale into world values. The world matrix is built on first read, parent before child, and kept
 * until MarkDirty drops it for a transform and its descendants. World setters convert their value
 * into the parent's space and write the local one, so only local values are stored. SetParent and
 * DetachFromParent change the tree and report it to the host's ObjectWorld, whose version counters
 * let others keep what they found by walking it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Objects;

/// <summary>Position, rotation and scale relative to a parent; world values are derived and cached until something above changes.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// A clean transform has only clean ancestors, because building its matrix builds theirs first;
    /// MarkDirty relies on this.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(GameObject owner) => Bind(owner);

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The scene is asked only when there is no parent.
    /// </summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.Scene.IndexOfRoot(GameObject);

    /// <summary>
    /// Roots are left where they are. The index counts places after this transform is taken out:
    /// moving A to 2 in A, B, C leaves B, C, and inserting at 2 gives B, C, A.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>
    /// The clamp in SetSiblingIndex turns the huge index into the end of the list.
    /// </summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized so that rounding from repeated products, as in Rotate, does not build up into
        // a scaling.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation in degrees about x, y and z (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld => World;

    /// <summary>The cached world matrix by reference: reading a position from it need not copy all sixteen values.</summary>
    private ref readonly Matrix4x4 World
    {
        get
        {
            if (worldDirty)
            {
                // System.Numerics multiplies row vectors, so the leftmost matrix acts first:
                // scale, then rotation, then translation, then the parent's world.
                Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.World;
                worldDirty = false;
            }
            return ref localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale on an axis, gives the identity,
    /// so points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => World.Translation;
        // With an unrotated, unscaled parent at x = 10, setting world x = 12 stores local x = 2.
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products act right to left, so the local turn comes first, as in the matrix.
        // This walks the parents on each read and does not use the cached matrix.
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, World);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Multiplying on the right turns about the transform's own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerMath.FromEuler(eulerDegrees);

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the world position, rotation and scale stay as they are.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused too. A loop
        // would make every walk up the parents endless.
        for (Transform? t = parent; t is not null; t = t.Parent)
            if (t == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        // World values and the active state must be read before the links change, since all of
        // them depend on the old parent.
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        if (Parent is not null) Parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        Parent = parent;
        // Raised as soon as the parent changes, so a kept ActiveInHierarchy is not reused by the
        // steps below.
        GameObject.Host.Objects.ActivationChanged();
        // Without a new parent the object joins the roots of the active scene, whichever scene it
        // was in before.
        if (parent is not null)
        {
            parent.children.Add(this);
            GameObject.RootScene = null;
        }
        else GameObject.Host.Scenes.ActiveScene.AddRoot(GameObject);

        if (keepWorld)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 becomes local 3. The field is written
            // directly; the rotation setter below marks the matrix dirty.
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            Rotation = worldRotation;
            Position = worldPosition;
        }
        MarkDirty();
        GameObject.Host.Objects.StructureChanged();
        // Runs last, because it can call behaviour hooks, which should see the finished move. The
        // states differ here, so !wasActive is the new one.
        if (wasActive != GameObject.ActiveInHierarchy) GameObject.Host.Objects.HierarchyActivationChanged(GameObject, !wasActive);
    }

    /// <summary>Finds a descendant by name; "a/b" walks a path of child names.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            current = current.FindDirectChild(part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>Finds a descendant by name at any depth, breadth first.</summary>
    public Transform? FindDeep(string name)
    {
        // Seeded with the children, so the search never returns this transform. A destroyed match
        // is passed over, but its children are still searched.
        var queue = new Queue<Transform>(children);
        while (queue.Count > 0)
        {
            Transform t = queue.Dequeue();
            if (t.Name == name && !t.IsDestroyed) return t;
            foreach (Transform child in t.children) queue.Enqueue(child);
        }
        return null;
    }

    private Transform? FindDirectChild(string name)
    {
        foreach (Transform child in children)
            if (child.Name == name && !child.IsDestroyed) return child;
        return null;
    }

    /// <summary>
    /// Used when an object is destroyed: unlike SetParent, it adds no scene root and sends no
    /// activation hooks.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        GameObject.Host.Objects.StructureChanged();
    }

    private void MarkDirty()
    {
        // If this one is dirty, everything below it already is, so repeated setters cost one walk
        // of the subtree.
        if (worldDirty) return;
        worldDirty = true;
        foreach (Transform child in children) child.MarkDirty();
    }

    /// <summary>
    /// A zero parent scale cannot be undone, so the world scale is kept as the local one instead of
    /// becoming infinite or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
