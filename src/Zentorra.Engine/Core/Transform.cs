/*
 * Stores a pose relative to the parent and derives the world pose from it on demand. Setters mark
 * the subtree dirty, and LocalToWorld rebuilds the cached matrix when next read. World position
 * goes through that matrix, while world rotation and lossyScale are composed by climbing the
 * parents. SetParent updates both ends of the link, restores the world pose if asked, and then
 * lets the GameObject raise any change of activation.
 */
using System.Numerics;

namespace Zentorra.Engine;

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public class Transform
{
    readonly List<Transform> children = new();
    Transform? parent;

    public Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    Vector3 localPositionValue = Vector3.Zero;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;
    // The world matrix is kept until this transform or one above it changes. Invariant: a dirty transform's
    // children are dirty too, so marking stops at the first one that already is.
    Matrix4x4 worldMatrix;
    bool worldDirty = true;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkWorldDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = value; MarkWorldDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkWorldDirty(); }
    }

    void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public string name => gameObject.name;

    public Vector3 localEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => localRotation = Euler.ToQuaternion(value);
    }

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
                // Row vectors apply the left matrix first, so the own step precedes the parent's.
                // With an unrotated parent at x = 10 and scale 2, a child at local x = 1 lands at
                // 12. Reading the parent's matrix also cleans the parent, so a clean transform
                // never hangs under a dirty one.
                worldMatrix = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        // Undoes the parent's matrix: under an unrotated parent at x = 10 with scale 2, world x =
        // 14 is stored as local 2.
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // The right-hand factor acts first, so the local turn comes before the parent's.
        // Normalizing keeps rounding errors from building up along the chain.
        get => parent is null ? localRotation : Quaternion.Normalize(parent.rotation * localRotation);
        set => localRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    public Vector3 eulerAngles
    {
        get => Euler.FromQuaternion(rotation);
        set => rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Product of the scales up the hierarchy (ignores rotation skew, as our content never needs it).</summary>
    public Vector3 lossyScale => parent is null ? localScale : localScale * parent.lossyScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint it ignores position and scale and keeps
    /// the vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // as it was.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Rotation whose forward is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        // The order of the factors matters: Y cross Z gives X, which matches the right and forward
        // axes used above.
        var r = Vector3.Cross(up, f);
        // Here up is nearly parallel to forward and fixes no right axis, so a helper axis well
        // away from forward stands in. For forward = (0,1,0), X cross f gives (0,0,1), the second
        // cross gives r = (-1,0,0), and up comes out as (0,0,1).
        if (r.LengthSquared() < 1e-10f)
        {
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
            r = Vector3.Cross(r, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of the basis vectors (row-vector convention).
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this transform under <paramref name="newParent"/>; keeps its world pose when <paramref name="keepWorld"/>.</summary>
    public void SetParent(Transform? newParent, bool keepWorld)
    {
        if (newParent == parent) return;
        // The climb starts at the new parent itself, so parenting a transform to itself throws
        // too. A loop would make every recursive walk up the tree endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {name} under its own child {newParent!.name}");
        // The world pose and active state depend on the old parent chain, so they must be read
        // before the link changes.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        MarkWorldDirty();
        gameObject.world.HierarchyChanged();
        // Without keepWorld the local values stay untouched and simply count relative to the new
        // parent, so the object may jump.
        if (keepWorld)
        {
            position = worldPos;
            rotation = worldRot;
            // The old world scale is divided by the new parent's: 6 under a parent of scale 2
            // becomes a local 3.
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Comes last, so that enable and disable callbacks see the new parent and the final pose.
        gameObject.OnHierarchyChanged(wasActive);
    }

    /// <summary>
    /// Returns the undivided value for a parent scale of nearly zero, which avoids an infinite or
    /// undefined local scale.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.name == childName) return c;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree.</summary>
    public Transform? FindDeep(string childName)
    {
        // Tests each child and then its subtree before the next sibling, so a deep match under the
        // first child beats a direct second child. This transform's own name is not tested.
        foreach (var c in children)
        {
            if (c.name == childName) return c;
            var f = c.FindDeep(childName);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>
    /// Counts a transform as a child of itself, since the climb begins here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>
    /// Unlinks only upwards. World.Teardown handles the children first, looping over a copy because
    /// each of them removes itself from this list. No activation is raised, as the components have
    /// already been taken out.
    /// </summary>
    internal void DetachForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
        MarkWorldDirty();
        gameObject.world.HierarchyChanged();
    }

    /// <summary>
    /// Sets one side of the link only, so it must be paired with SetParentRaw, as World.Create
    /// does. Neither checks for loops, reports the hierarchy change or raises activation; the
    /// caller sees to what is needed.
    /// </summary>
    internal void AddChildRaw(Transform child) => children.Add(child);
    internal void SetParentRaw(Transform? p)
    {
        parent = p;
        MarkWorldDirty();
    }
}
