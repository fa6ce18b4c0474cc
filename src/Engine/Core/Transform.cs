/*
 * Keeps an object's local pose and its place in the tree, and derives the world pose from them on
 * demand. The local fields are the source of truth; world setters convert through the parent into
 * local values, and Refresh rebuilds the cached world values when the dirty flag is set. Game
 * writes end in Written, which marks the subtree dirty, sets hasChanged and tells the pose
 * listeners of this transform and its descendants. Physics writes use the same raw setters but
 * skip the listeners. SetParent relinks the tree first and then lets Activation follow the new
 * parent's state.
 */
using System.Collections.Generic;
using System;
using Engine.Internal;
using Engine.Mathematics;

namespace Engine.Core
{
    public enum Space { World, Self }

    /// <summary>
    /// Position, rotation about z (degrees) and scale of an object, relative to its parent.
    /// A world pose is the parent's pose ∘ translate(local) ∘ rotate(z) ∘ scale(x, y); world z adds up and
    /// the world scale is the component-wise product (no skew). Game writes teleport the bodies below
    /// (their owners are told through pose listeners); physics writes body poses back without that notice.
    /// </summary>
    public class Transform : Component
    {
        Transform? parentTransform;
        /// <summary>
        /// List order is sibling order. Detach and Link change this list together with the child's
        /// parentTransform, so the two links agree.
        /// </summary>
        internal readonly List<Transform> children = new List<Transform>(2);
        /// <summary>
        /// Null until the first listener registers, so transforms without listeners carry no list.
        /// </summary>
        List<Component>? poseListeners;

        Vector3 localPos;
        float localAngle;
        Vector3 localScl = new Vector3(1f, 1f, 1f);

        // World cache: linear part (m00 m01 / m10 m11), translation, depth, angle and lossy scale.
        bool dirty = true;
        /// <summary>
        /// Valid only while dirty is false; call Refresh before reading these, on a parent as well.
        /// </summary>
        float m00 = 1f, m01, m10, m11 = 1f, tx, ty, wz, wAngle;
        Vector3 wScale = new Vector3(1f, 1f, 1f);

        /// <summary>Set by every write, physics included; game code clears it.</summary>
        public bool hasChanged { get; set; }

        public Transform? parent
        {
            get => parentTransform;
            set => SetParent(value, true);
        }

        public Transform root
        {
            get
            {
                Transform t = this;
                while (t.parentTransform is not null) t = t.parentTransform;
                return t;
            }
        }

        public int childCount => children.Count;
        public Transform GetChild(int index) => children[index];

        // ----- local pose -----

        public Vector3 localPosition
        {
            get => localPos;
            set { localPos = value; Written(false); }
        }

        public float localAngleZ
        {
            get => localAngle;
            set { localAngle = value; Written(false); }
        }

        public Quaternion localRotation
        {
            get => Quaternion.Euler(0f, 0f, localAngle);
            // Only the z angle is kept; any turn about x or y in the quaternion is dropped.
            set { localAngle = value.eulerAngles.z; Written(false); }
        }

        public Vector3 localEulerAngles
        {
            // The getter wraps the angle, the setter stores it as given: after writing 450,
            // localAngleZ reads 450 and this reads 90.
            get => new Vector3(0f, 0f, Mathf.Repeat(localAngle, 360f));
            set { localAngle = value.z; Written(false); }
        }

        public Vector3 localScale
        {
            get => localScl;
            set { localScl = value; Written(true); }
        }

        // ----- world pose -----

        public Vector3 position
        {
            get { Refresh(); return new Vector3(tx, ty, wz); }
            // The raw setter converts to local space, and Written then sends one notice to the
            // listeners.
            set { SetWorldPositionRaw(value); Written(false); }
        }

        /// <summary>World z angle in degrees, as the sum of the local angles (not wrapped).</summary>
        public float angleZ
        {
            // Unwrapped sum over the ancestors: a parent at 200 with a child at 200 gives 400.
            get { Refresh(); return wAngle; }
            set { SetWorldAngleRaw(value); Written(false); }
        }

        public Quaternion rotation
        {
            get { Refresh(); return Quaternion.Euler(0f, 0f, wAngle); }
            set { SetWorldAngleRaw(value.eulerAngles.z); Written(false); }
        }

        public Vector3 eulerAngles
        {
            get { Refresh(); return new Vector3(0f, 0f, Mathf.Repeat(wAngle, 360f)); }
            set { SetWorldAngleRaw(value.z); Written(false); }
        }

        public Vector3 lossyScale
        {
            get { Refresh(); return wScale; }
        }

        public Vector3 right
        {
            // Built from the angle alone, so the result has length 1 and a negative scale does not
            // flip it. At 90 degrees right is (0, 1, 0).
            get { Refresh(); float r = wAngle * Mathf.Deg2Rad; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f); }
        }

        public Vector3 up
        {
            get { Refresh(); float r = wAngle * Mathf.Deg2Rad; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f); }
        }

        public void SetPositionAndRotation(Vector3 pos, float angleDeg)
        {
            // Both raw setters run before the single Written call, so listeners get one notice and
            // see the finished pose.
            SetWorldPositionRaw(pos);
            SetWorldAngleRaw(angleDeg);
            Written(false);
        }

        // ----- operations -----

        /// <summary>Moves by <paramref name="v"/>: in world axes, or in own axes (rotated, not scaled).</summary>
        public void Translate(Vector3 v, Space space = Space.Self)
        {
            // Reading position refreshes the cache, which is what makes wAngle below current.
            Vector3 p = position;
            if (space == Space.Self)
            {
                float r = wAngle * Mathf.Deg2Rad;
                float c = MathF.Cos(r), s = MathF.Sin(r);
                // Turns v by the world angle: at 90 degrees, (1, 0, 0) becomes (0, 1, 0).
                v = new Vector3(c * v.x - s * v.y, s * v.x + c * v.y, v.z);
            }
            position = p + v;
        }

        public void Translate(float x, float y, float z = 0f, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

        /// <summary>Turns about z; in 2D both spaces turn the same way.</summary>
        public void Rotate(float zDeg, Space space = Space.Self)
        {
            localAngle += zDeg;
            Written(false);
        }

        public void Rotate(Vector3 euler, Space space = Space.Self) => Rotate(euler.z, space);

        /// <summary>Turns the object about a world point; the z sign of <paramref name="axis"/> gives the direction.</summary>
        public void RotateAround(Vector3 point, Vector3 axis, float deg)
        {
            // Only the sign of axis.z counts, not its length. With z equal to zero there is no
            // turn in the plane, so nothing is written and no listener is told.
            if (axis.z < 0f) deg = -deg;
            else if (axis.z == 0f) return;
            Vector3 p = position;
            float r = deg * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            float dx = p.x - point.x, dy = p.y - point.y;
            // Turns the offset from the point, then adds the point back: (2, 0) turned 90 degrees
            // about the origin lands on (0, 2). World z is kept.
            SetWorldPositionRaw(new Vector3(point.x + c * dx - s * dy, point.y + s * dx + c * dy, p.z));
            // Adding to the local angle turns the world angle by the same amount, because world
            // angles are sums.
            localAngle += deg;
            Written(false);
        }

        public Vector3 TransformPoint(Vector3 p)
        {
            Refresh();
            // With scale 2, no rotation and translation (10, 0), the local point (3, 0) maps to
            // (16, 0).
            return new Vector3(m00 * p.x + m01 * p.y + tx, m10 * p.x + m11 * p.y + ty, wz + p.z * wScale.z);
        }

        public Vector3 TransformPoint(float x, float y) => TransformPoint(new Vector3(x, y, 0f));

        public Vector3 InverseTransformPoint(Vector3 p)
        {
            Refresh();
            // Inverts the 2x2 linear part through its determinant. With scale 2 and translation
            // (10, 0), world (16, 0) gives det 4, dx 6 and local x = 2 * 6 / 4 = 3.
            float det = m00 * m11 - m01 * m10;
            float dx = p.x - tx, dy = p.y - ty;
            float z = wScale.z != 0f ? (p.z - wz) / wScale.z : 0f;
            // A scale of zero on x or y flattens the plane and has no inverse, so x and y fall
            // back to 0 instead of becoming infinite or NaN.
            if (MathF.Abs(det) < 1e-12f) return new Vector3(0f, 0f, z);
            float inv = 1f / det;
            return new Vector3((m11 * dx - m01 * dy) * inv, (-m10 * dx + m00 * dy) * inv, z);
        }

        /// <summary>Rotates a direction into world axes (scale does not apply).</summary>
        public Vector3 TransformDirection(Vector3 d)
        {
            Refresh();
            float r = wAngle * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector3(c * d.x - s * d.y, s * d.x + c * d.y, d.z);
        }

        public Vector3 InverseTransformDirection(Vector3 d)
        {
            Refresh();
            // The negated angle undoes TransformDirection; length is kept, as no scale is
            // involved.
            float r = -wAngle * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector3(c * d.x - s * d.y, s * d.x + c * d.y, d.z);
        }

        /// <summary>Transforms a vector with rotation and scale, without translation.</summary>
        public Vector3 TransformVector(Vector3 v)
        {
            Refresh();
            return new Vector3(m00 * v.x + m01 * v.y, m10 * v.x + m11 * v.y, v.z * wScale.z);
        }

        /// <summary>The world matrix as (m00, m01, m10, m11, tx, ty), for drawing.</summary>
        internal void GetWorldMatrix(out float a, out float b, out float c, out float d, out float x, out float y)
        {
            Refresh();
            a = m00; b = m01; c = m10; d = m11; x = tx; y = ty;
        }

        internal float worldZ { get { Refresh(); return wz; } }

        // ----- hierarchy -----

        public void SetParent(Transform? newParent, bool worldPositionStays = true)
        {
            if (ReferenceEquals(newParent, parentTransform)) return;
            if (newParent is not null)
            {
                // Climbs from the new parent to its root. Meeting this transform would close a
                // loop, and the recursive walks over the tree would then never end.
                for (Transform? t = newParent; t is not null; t = t.parentTransform)
                    if (ReferenceEquals(t, this))
                    {
                        Log.Warning("SetParent refused: " + gameObject.name + " would become its own ancestor");
                        return;
                    }
            }

            GameObject go = gameObject;
            // Taken before relinking, to be compared with the state the new parent gives.
            bool wasActive = go.activeInHierarchyFlag;

            if (worldPositionStays)
            {
                // The world pose must be captured while the old parent is still linked; after Link
                // the raw setters work against the new one.
                Refresh();
                Vector3 wp = new Vector3(tx, ty, wz);
                float wa = wAngle;
                Vector3 ws = wScale;
                Detach();
                Link(newParent);
                SetWorldPositionRaw(wp);
                SetWorldAngleRaw(wa);
                Vector3 ps = newParent is null ? new Vector3(1f, 1f, 1f) : newParent.lossyScale;
                // Divides the kept world scale by the new parent's: 2 under a parent of 4 gives
                // local 0.5. On an axis where the parent's scale is near zero, the old local scale
                // stays.
                localScl = new Vector3(SafeDiv(ws.x, ps.x, localScl.x), SafeDiv(ws.y, ps.y, localScl.y), SafeDiv(ws.z, ps.z, localScl.z));
            }
            else
            {
                Detach();
                Link(newParent);
            }
            if (newParent is not null && go.keepAcrossLoads) go.keepAcrossLoads = false;

            MarkDirty();
            // Sent with scaleChanged true, as a new parent can change the world scale even when
            // the local one is untouched.
            Written(true);

            if (!go.born) return;
            bool nowActive = go.activeSelf && (newParent is null || newParent.gameObject.activeInHierarchyFlag);
            // An unborn parent makes the child inactive for now, whatever its own flag says.
            if (newParent is not null && !newParent.gameObject.born) nowActive = false;
            // Activation runs only on a real change, so moving between two active parents triggers
            // no callbacks.
            if (nowActive && !wasActive) Activation.Activate(go);
            else if (!nowActive && wasActive) Activation.DeactivateFromParentChange(go);
        }

        static float SafeDiv(float a, float b, float fallback) => MathF.Abs(b) < 1e-12f ? fallback : a / b;

        void Detach()
        {
            if (parentTransform is null) return;
            // Removing from the list keeps the order of the remaining siblings; Link appends, so a
            // moved object becomes the last child.
            parentTransform.children.Remove(this);
            parentTransform = null;
        }

        void Link(Transform? p)
        {
            parentTransform = p;
            p?.children.Add(this);
        }

        /// <summary>Unlinks every child, keeping their world poses.</summary>
        public void DetachChildren()
        {
            while (children.Count > 0) children[children.Count - 1].SetParent(null, true);
        }

        public int GetSiblingIndex() => parentTransform is null ? 0 : parentTransform.children.IndexOf(this);

        public void SetSiblingIndex(int index)
        {
            if (parentTransform is null) return;
            var list = parentTransform.children;
            list.Remove(this);
            // The index is clamped after the removal, against the shortened list. In [A, B, C],
            // moving A to 1 gives [B, A, C], and int.MaxValue puts it last.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }

        public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
        public void SetAsFirstSibling() => SetSiblingIndex(0);

        /// <summary>Finds a descendant by a path of names ("a/b"), inactive children included.</summary>
        public Transform? Find(string path)
        {
            Transform current = this;
            int start = 0;
            // Each round matches one name between slashes: "a/b" looks for a child "a", then for
            // "b" below it. The bound includes path.Length, so a trailing slash causes one more
            // round with an empty name.
            while (start <= path.Length)
            {
                int slash = path.IndexOf('/', start);
                int end = slash < 0 ? path.Length : slash;
                Transform? next = null;
                var kids = current.children;
                for (int i = 0; i < kids.Count; i++)
                {
                    string n = kids[i].gameObject.name;
                    // Compares in place without cutting a substring. The first child with the name
                    // is taken and there is no backtracking to a later sibling of the same name.
                    if (n.Length == end - start && string.CompareOrdinal(n, 0, path, start, end - start) == 0) { next = kids[i]; break; }
                }
                if (next is null) return null;
                current = next;
                if (slash < 0) break;
                start = slash + 1;
            }
            return current;
        }

        public bool IsChildOf(Transform other)
        {
            // Starts at this transform, so it also returns true for itself.
            for (Transform? t = this; t is not null; t = t.parentTransform)
                if (ReferenceEquals(t, other)) return true;
            return false;
        }

        // ----- pose listeners (bodies, static colliders) -----

        internal void AddPoseListener(Component c)
        {
            poseListeners ??= new List<Component>(1);
            // Registering twice has no effect, so a listener gets one call per write from this
            // transform.
            if (!poseListeners.Contains(c)) poseListeners.Add(c);
        }

        internal void RemovePoseListener(Component c) => poseListeners?.Remove(c);

        // ----- internals -----

        void SetWorldPositionRaw(Vector3 world)
        {
            if (parentTransform is null) { localPos = world; MarkDirty(); return; }
            Vector3 l = parentTransform.InverseTransformPoint(world);
            // x and y go through the parent's inverse, but z is a plain difference because Refresh
            // adds z without scaling it.
            localPos = new Vector3(l.x, l.y, world.z - parentTransform.worldZ);
            MarkDirty();
        }

        void SetWorldAngleRaw(float worldDeg)
        {
            // The reverse of the sum in Refresh: world 90 under a parent at 30 stores 60.
            localAngle = parentTransform is null ? worldDeg : worldDeg - parentTransform.angleZ;
            MarkDirty();
        }

        /// <summary>Physics writes a body's pose back: no teleport notice goes out.</summary>
        internal void SetWorldPoseFromPhysics(float x, float y, float angleDeg)
        {
            // Physics supplies only x, y and the angle, so the current world z is read first and
            // written back.
            Vector3 cur = position;
            SetWorldPositionRaw(new Vector3(x, y, cur.z));
            SetWorldAngleRaw(angleDeg);
            hasChanged = true;
        }

        void Written(bool scaleChanged)
        {
            MarkDirty();
            hasChanged = true;
            NotifyListeners(this, scaleChanged);
        }

        void NotifyListeners(Transform written, bool scaleChanged)
        {
            var l = poseListeners;
            // Own listeners come before those of the children. The transform that was written is
            // passed down unchanged, so a listener can tell its own move from an ancestor's.
            if (l is not null)
                for (int i = 0; i < l.Count; i++) l[i].OnPoseWritten(written, scaleChanged);
            var kids = children;
            for (int i = 0; i < kids.Count; i++) kids[i].NotifyListeners(written, scaleChanged);
        }

        void MarkDirty()
        {
            if (dirty) { MarkChildrenDirty(); return; }
            dirty = true;
            MarkChildrenDirty();
        }

        void MarkChildrenDirty()
        {
            var kids = children;
            for (int i = 0; i < kids.Count; i++)
            {
                // The whole subtree must be marked, since each cached world pose is built from its
                // parent's; a descendant left clean would go on returning its old pose.
                Transform k = kids[i];
                k.dirty = true;
                k.MarkChildrenDirty();
            }
        }

        void Refresh()
        {
            // Cheap when clean. Otherwise it recurses up through dirty ancestors first, so a clean
            // transform has clean ancestors.
            if (!dirty) return;
            float r = localAngle * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            // local linear part: R(a) · S(sx, sy)
            float l00 = c * localScl.x, l01 = -s * localScl.y, l10 = s * localScl.x, l11 = c * localScl.y;
            Transform? p = parentTransform;
            if (p is null)
            {
                m00 = l00; m01 = l01; m10 = l10; m11 = l11;
                tx = localPos.x; ty = localPos.y; wz = localPos.z;
                wAngle = localAngle;
                wScale = localScl;
            }
            else
            {
                p.Refresh();
                // Parent matrix times local matrix. Under a parent scaled (2, 1), a child turned
                // 90 degrees gets the x column (0, 1) and the y column (-2, 0), while wScale stays
                // the plain product (2, 1).
                m00 = p.m00 * l00 + p.m01 * l10;
                m01 = p.m00 * l01 + p.m01 * l11;
                m10 = p.m10 * l00 + p.m11 * l10;
                m11 = p.m10 * l01 + p.m11 * l11;
                // The local position passes through the parent's matrix only; the object's own
                // rotation and scale do not move its origin.
                tx = p.m00 * localPos.x + p.m01 * localPos.y + p.tx;
                ty = p.m10 * localPos.x + p.m11 * localPos.y + p.ty;
                wz = p.wz + localPos.z;
                wAngle = p.wAngle + localAngle;
                wScale = new Vector3(p.wScale.x * localScl.x, p.wScale.y * localScl.y, p.wScale.z * localScl.z);
            }
            dirty = false;
        }

        internal void CopyLocalPose(Transform source)
        {
            // Copies local values only, without setting hasChanged or telling listeners. The world
            // pose then follows from this transform's own parent.
            localPos = source.localPos;
            localAngle = source.localAngle;
            localScl = source.localScl;
            MarkDirty();
        }
    }
}
