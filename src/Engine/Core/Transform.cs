namespace Engine;

/// <summary>
/// Placement of a game object: local position, rotation and scale under its parent, and its
/// ordered children. Left-handed, Y up, Z forward, X right. World matrices are cached and
/// recomputed only after this transform or an ancestor moved.
/// </summary>
public class Transform : Component
{
    readonly List<Transform> children = new();
    Transform? parentTransform;
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;

    // Invariant: a dirty transform has only dirty descendants, so marking can stop at the first dirty one.
    bool worldDirty = true;
    bool inverseDirty = true;
    Matrix4x4 localToWorld;
    Matrix4x4 worldToLocal;
    Quaternion worldRotation;

    internal List<Transform> Children => children;

    /// <summary>Raised each time the world placement goes stale, so physics pushes only the poses that moved.</summary>
    internal int WorldVersion { get; private set; }

    /// <summary>Raised with any transform's <see cref="WorldVersion"/>: physics skips its look at poses while it holds still.</summary>
    internal static int AnyWorldVersion { get; private set; }

    // ---- local placement ----

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Quaternions.ToEuler(localRotationValue);
        set => localRotation = Quaternions.Euler(value);
    }

    // ---- world placement ----

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parentTransform == null ? value : Vector3.Transform(value, parentTransform.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRotation; }
        set => localRotation = parentTransform == null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Quaternions.ToEuler(rotation);
        set => rotation = Quaternions.Euler(value);
    }

    /// <summary>The product of the scales up the tree (exact without rotated, unevenly scaled parents).</summary>
    public Vector3 lossyScale => parentTransform == null ? localScaleValue : parentTransform.lossyScale * localScaleValue;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quaternions.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Maps local points to world points (row vectors: <c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return localToWorld; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Refresh();
            if (inverseDirty)
            {
                Matrix4x4.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotationValue)
    {
        position = worldPosition;
        rotation = worldRotationValue;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>Rotates and scales a vector into world space; position does not apply.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - position;
        if (direction.LengthSquared() > 1e-12f) rotation = Quaternions.LookRotation(direction, worldUp);
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var turn = Quaternions.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = localRotationValue * turn;
        else rotation = turn * rotation;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    // ---- hierarchy ----

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var node = this;
            while (node.parentTransform != null) node = node.parentTransform!;
            return node;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>A descendant by a path of child names, "a/b"; null when any step is missing.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.name == part) { next = child; break; }
            if (next == null) return null;
            current = next!;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var node = this; node != null; node = node.parentTransform!)
            if (node == other) return true;
        return false;
    }

    /// <summary>With <paramref name="worldPositionStays"/> the world placement is kept, else the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        if (newParent != null && newParent.IsChildOf(this))
        {
            Debug.LogError($"{name} cannot become a child of its own descendant {newParent.name}.");
            return;
        }
        Vector3 worldPosition = position;
        Quaternion worldRotationValue = rotation;
        Vector3 worldScale = lossyScale;

        Scene scene = gameObject.scene;
        Detach();
        if (newParent == null) scene.AddRoot(gameObject);
        else
        {
            parentTransform = newParent;
            newParent.children.Add(this);
        }

        if (worldPositionStays)
        {
            localPositionValue = parentTransform == null ? worldPosition : Vector3.Transform(worldPosition, parentTransform.worldToLocalMatrix);
            localRotationValue = parentTransform == null ? worldRotationValue : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * worldRotationValue);
            localScaleValue = parentTransform == null ? worldScale : SafeDivide(worldScale, parentTransform.lossyScale);
        }
        MarkDirty();
        Lifecycle.RefreshActivity(gameObject);
    }

    public int GetSiblingIndex() => Siblings().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings();
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The list this transform sits in: its parent's children or its scene's roots.</summary>
    List<Transform> Siblings() => parentTransform == null ? gameObject.scene.RootTransforms : parentTransform.children;

    /// <summary>Leaves the parent's child list or the scene's roots.</summary>
    internal void Detach()
    {
        if (parentTransform != null)
        {
            parentTransform.children.Remove(this);
            parentTransform = null;
        }
        else if (gameObject.RootScene != null)
        {
            gameObject.RootScene.RemoveRoot(gameObject);
        }
    }

    /// <summary>Used when a transform subclass replaces this one on the same object.</summary>
    internal void TakeOver(Transform old)
    {
        localPositionValue = old.localPositionValue;
        localRotationValue = old.localRotationValue;
        localScaleValue = old.localScaleValue;
        parentTransform = old.parentTransform;
        children.AddRange(old.children);
        foreach (var child in children) child.parentTransform = this;
        Siblings()[old.GetSiblingIndex()] = this;
        MarkDirty(evenIfDirty: true);
    }

    void MarkDirty(bool evenIfDirty = false)
    {
        if (worldDirty && !evenIfDirty) return;
        worldDirty = true;
        inverseDirty = true;
        WorldVersion++;
        AnyWorldVersion++;
        foreach (var child in children) child.MarkDirty();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        // Scale, then rotate, then move: the rotation's rows scaled, with the position as the last row.
        var local = Matrix4x4.CreateFromQuaternion(localRotationValue);
        local.M11 *= localScaleValue.X; local.M12 *= localScaleValue.X; local.M13 *= localScaleValue.X;
        local.M21 *= localScaleValue.Y; local.M22 *= localScaleValue.Y; local.M23 *= localScaleValue.Y;
        local.M31 *= localScaleValue.Z; local.M32 *= localScaleValue.Z; local.M33 *= localScaleValue.Z;
        local.Translation = localPositionValue;
        if (parentTransform == null)
        {
            localToWorld = local;
            worldRotation = localRotationValue;
        }
        else
        {
            localToWorld = local * parentTransform.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parentTransform.rotation * localRotationValue);
        }
        worldDirty = false;
        inverseDirty = true;
    }

    static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0f ? a.X : a.X / b.X,
        b.Y == 0f ? a.Y : a.Y / b.Y,
        b.Z == 0f ? a.Z : a.Z / b.Z);
}
