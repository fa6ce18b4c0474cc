/*
 * Records when pairs of colliders start and stop touching, and later tells the behaviours on both
 * sides. Begin and End run inside Aether's callbacks: they keep a touch count per pair and append
 * an event only when the count leaves or reaches zero. Dispatch then swaps the event buffers,
 * delivers what was queued, and builds stay events from the pairs still in the table. The pair
 * table is the shared state: it has to outlive each dispatch, because stays, CountCrossing and the
 * matching End all read it. No handler runs from the callbacks themselves, so user code only runs
 * from Dispatch.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Internal;
using Engine.Timing;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Engine.Mathematics.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// Turns Aether's fixture contacts into collider-pair events. Aether's callbacks only append to a pooled array;
    /// the dispatch after the step delivers the ends queued outside a step, then the step's begins and ends in
    /// Aether's order, then the stays. A pair of colliders may touch through several fixtures (capsules, split
    /// polygons): it begins with its first touching fixture contact and ends with its last.
    /// Events are delivered to the behaviours on each collider's object and on its body's object (disabled ones
    /// included), checking at each delivery that the object is still active.
    /// </summary>
    internal sealed class ContactQueue
    {
        /// <summary>
        /// Stays have no value here because they are never queued; DispatchStays builds them from
        /// the live pairs.
        /// </summary>
        internal enum Kind : byte { Enter, Exit }

        /// <summary>
        /// The bodies, points and velocities are copied when the event is recorded, so delivery
        /// does not depend on the Aether contact still existing or on the colliders keeping the
        /// same body.
        /// </summary>
        internal struct ContactEvent
        {
            public Kind Kind;
            public bool Trigger;
            public Collider2D A, B;
            public Rigidbody2D? BodyA, BodyB;
            public int PointCount;
            public Vector2 P0, P1, Normal;
            public float Sep0, Sep1;
            public Vector2 VelA, VelB;
        }

        /// <summary>
        /// One record per pair of colliders in contact, pooled. A and B are null while it lies in
        /// the pool, and DispatchStays relies on that to spot a pair that ended during its loop.
        /// </summary>
        sealed class Pair
        {
            public Collider2D A = null!, B = null!;
            /// <summary>
            /// Number of fixture contacts now touching between A and B. The record leaves the table
            /// when this drops to zero.
            /// </summary>
            public int Touching;
            /// <summary>
            /// Fixed when the pair is created, so enter, stay and exit all take the same route even
            /// if isTrigger changes in between.
            /// </summary>
            public bool Trigger;
            public long EnterStep;
            /// <summary>
            /// Position in pairList, kept correct by RemovePair so that removal needs no search.
            /// </summary>
            public int Index;
            // Steps in a row the two shapes have stayed deep in each other, and the step last counted.
            public int CrossedSteps;
            public int CrossedStep;
        }

        readonly PhysicsSystem system;
        ContactEvent[] queue = new ContactEvent[64];
        int count;
        /// <summary>
        /// Second buffer, swapped with queue by Dispatch, so handlers can cause appends while
        /// earlier events are still being read.
        /// </summary>
        ContactEvent[] delivering = new ContactEvent[64];
        /// <summary>
        /// Holds the same records as pairList: the dictionary finds a pair by key, the list gives
        /// stays an order to walk. Both must change together.
        /// </summary>
        readonly Dictionary<long, Pair> pairs = new Dictionary<long, Pair>(256);
        readonly List<Pair> pairList = new List<Pair>(256);
        readonly Stack<Pair> pairPool = new Stack<Pair>(64);
        Pair[] staySnapshot = new Pair[64];

        /// <summary>
        /// The three delegates are created once in the constructor, so handing them out does not
        /// allocate a new one each time.
        /// </summary>
        public readonly CollisionFilterDelegate Filter;
        public readonly BeginContactDelegate OnBegin;
        public readonly EndContactDelegate OnEnd;

        public ContactQueue(PhysicsSystem system)
        {
            this.system = system;
            Filter = ShouldCollide;
            OnBegin = Begin;
            OnEnd = End;
        }

        // ----- Aether callbacks -----

        /// <summary>Our layer matrix, enabled flags and active objects decide which fixtures meet.</summary>
        bool ShouldCollide(Fixture a, Fixture b)
        {
            // A fixture not tagged with a collider is outside these rules and is let through;
            // Begin and End then ignore it.
            if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
            if (!ca.enabled || !cb.enabled || ca.removed || cb.removed) return false;
            GameObject ga = ca.gameObject, gb = cb.gameObject;
            if (!ga.activeInHierarchy || !gb.activeInHierarchy) return false;
            return system.LayersCollide(ga.layer, gb.layer);
        }

        bool Begin(Contact c)
        {
            Fixture fa = c.FixtureA, fb = c.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) return true;
            // Contacts between any fixtures of the same two colliders, in either order, reach the
            // same record.
            long key = Key(ca, cb);
            if (!pairs.TryGetValue(key, out Pair? pair))
            {
                pair = pairPool.Count > 0 ? pairPool.Pop() : new Pair();
                pair.A = ca;
                pair.B = cb;
                pair.Touching = 0;
                pair.Trigger = ca.isTrigger || cb.isTrigger;
                // Remembered so that DispatchStays can hold back the stay in the step where the
                // enter is raised.
                pair.EnterStep = Time.fixedStepCount;
                pair.CrossedSteps = 0;
                // No step counted yet: -1 differs from any step number from zero up, so the first
                // CountCrossing call is counted.
                pair.CrossedStep = -1;
                pair.Index = pairList.Count;
                pairs.Add(key, pair);
                pairList.Add(pair);
            }
            pair.Touching++;
            // Only the first touching fixture contact raises an enter. With a capsule touching
            // through two fixtures the count goes 1, 2 and one event is queued. Returning true
            // leaves the contact enabled.
            if (pair.Touching > 1) return true;

            ref ContactEvent e = ref Append();
            e.Kind = Kind.Enter;
            e.Trigger = pair.Trigger;
            e.A = pair.A;
            e.B = pair.B;
            e.BodyA = pair.A.attached;
            e.BodyB = pair.B.attached;
            Capture(c, ref e, !ReferenceEquals(pair.A, ca));
            return true;
        }

        void End(Contact c)
        {
            Fixture fa = c.FixtureA, fb = c.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) return;
            long key = Key(ca, cb);
            if (!pairs.TryGetValue(key, out Pair? pair)) return;
            // Other fixtures of the pair still touch, so there is no exit yet. Counts of 2, 1, 0
            // give one exit, at 0.
            if (--pair.Touching > 0) return;
            ref ContactEvent e = ref Append();
            e.Kind = Kind.Exit;
            e.Trigger = pair.Trigger;
            e.A = pair.A;
            e.B = pair.B;
            e.BodyA = pair.A.attached;
            e.BodyB = pair.B.attached;
            // An exit carries no points, so GetContact throws for any index, and the relative
            // velocity comes out as zero.
            e.PointCount = 0;
            e.P0 = e.P1 = e.Normal = default;
            e.VelA = e.VelB = default;
            // Must come after the event is filled, because RemovePair clears pair.A and pair.B.
            RemovePair(key, pair);
        }

        /// <summary>
        /// Counts one more step of the pair's shapes deep in each other (or starts again when they are not); a
        /// step counts once however often the solver looks at the pair. Returns the steps in a row so far.
        /// </summary>
        public int CountCrossing(Collider2D a, Collider2D b, bool deep, int step)
        {
            if (!pairs.TryGetValue(Key(a, b), out Pair? pair)) return 0;
            // The first call in a step decides; later ones get the same answer whatever they pass
            // as deep. Deep at steps 7 and 8 gives 1 then 2, a second call at 8 still gives 2, and
            // not deep at 9 gives 0.
            if (pair.CrossedStep == step) return pair.CrossedSteps;
            pair.CrossedStep = step;
            pair.CrossedSteps = deep ? pair.CrossedSteps + 1 : 0;
            return pair.CrossedSteps;
        }

        /// <summary>
        /// The smaller id goes in the upper 32 bits, so (a, b) and (b, a) give one key: ids 9 and 5
        /// both ways give 5 * 2^32 + 9 = 21474836489. The uint cast stops a negative lower id from
        /// spreading its sign over the upper half.
        /// </summary>
        static long Key(Collider2D a, Collider2D b)
        {
            int x = a.instanceId, y = b.instanceId;
            return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
        }

        /// <summary>
        /// Constant-time removal: the last record moves into the freed slot and takes over its
        /// index. Removing index 0 of three puts the record from index 2 at 0. If the pair is
        /// itself last, it is written over itself and then cut off. List order is therefore not
        /// kept.
        /// </summary>
        void RemovePair(long key, Pair pair)
        {
            pairs.Remove(key);
            int last = pairList.Count - 1;
            Pair moved = pairList[last];
            pairList[pair.Index] = moved;
            moved.Index = pair.Index;
            pairList.RemoveAt(last);
            pair.A = null!;
            pair.B = null!;
            pairPool.Push(pair);
        }

        /// <summary>
        /// Doubles the buffer when full (64 becomes 128). The returned reference must be filled
        /// before the next Append, since a resize would leave it pointing into the old array.
        /// </summary>
        ref ContactEvent Append()
        {
            if (count == queue.Length) Array.Resize(ref queue, queue.Length * 2);
            return ref queue[count++];
        }

        /// <summary>Point, normal (stored from the pair's A towards its B) and the velocities before the solver.</summary>
        static void Capture(Contact c, ref ContactEvent e, bool swapped)
        {
            c.GetWorldManifold(out AVec n, out FixedArray2<AVec> pts);
            int pc = c.Manifold.PointCount;
            // Kept to 1 or 2, the range Collision2D can store, so an empty manifold still reports
            // one point, at the origin. With a single point, P1 repeats P0.
            e.PointCount = pc < 1 ? 1 : pc > 2 ? 2 : pc;
            // Trigger handlers get no points; what a trigger's manifold holds is unused.
            e.P0 = pc > 0 ? new Vector2(pts[0].X, pts[0].Y) : default;
            e.P1 = pc > 1 ? new Vector2(pts[1].X, pts[1].Y) : e.P0;
            e.Sep0 = 0f;
            e.Sep1 = 0f;
            // Aether's normal points from its A to its B.
            e.Normal = swapped ? new Vector2(-n.X, -n.Y) : new Vector2(n.X, n.Y);
            // A static body counts as standing still, whatever its velocity field holds.
            AVec va = c.FixtureA.Body.BodyType == BodyType.Static ? default : c.FixtureA.Body.LinearVelocity;
            AVec vb = c.FixtureB.Body.BodyType == BodyType.Static ? default : c.FixtureB.Body.LinearVelocity;
            e.VelA = swapped ? new Vector2(vb.X, vb.Y) : new Vector2(va.X, va.Y);
            e.VelB = swapped ? new Vector2(va.X, va.Y) : new Vector2(vb.X, vb.Y);
        }

        // ----- dispatch -----

        public void ClearQueued()
        {
            // Drops the pending events and the references they hold. The pairs and their touch
            // counts stay, so a later End still finds its record.
            Array.Clear(queue, 0, count);
            count = 0;
        }

        public void Dispatch()
        {
            // Events raised by handlers go to the next dispatch.
            int n = count;
            if (n > 0)
            {
                (queue, delivering) = (delivering, queue);
                // After the swap the smaller buffer may be the one filled next; it is brought up
                // to the size already needed, for example 64 to 128.
                if (queue.Length < delivering.Length) queue = new ContactEvent[delivering.Length];
                count = 0;
                for (int i = 0; i < n; i++)
                {
                    ref ContactEvent e = ref delivering[i];
                    Deliver(ref e);
                }
                // Frees the colliders and bodies for collection and leaves blank slots for the
                // next swap.
                Array.Clear(delivering, 0, n);
            }
            DispatchStays();
        }

        /// <summary>
        /// A's side is told before B's. With A moving at (3, 0) into a resting B and the stored
        /// normal (1, 0), A receives normal (-1, 0) and relative velocity (-3, 0), while B receives
        /// (1, 0) and (3, 0).
        /// </summary>
        void Deliver(ref ContactEvent e)
        {
            if (e.Trigger)
            {
                Callbacks kind = e.Kind == Kind.Enter ? Callbacks.TriggerEnter : Callbacks.TriggerExit;
                DeliverTrigger(e.A, e.BodyA, e.B, kind);
                DeliverTrigger(e.B, e.BodyB, e.A, kind);
                return;
            }
            Callbacks ck = e.Kind == Kind.Enter ? Callbacks.CollisionEnter : Callbacks.CollisionExit;
            // Each receiver gets the normal pointing from the other collider into itself.
            Vector2 na = -e.Normal;
            var forA = new Collision2D(e.B, e.BodyB, e.A, e.BodyA, e.VelB - e.VelA, e.PointCount,
                new ContactPoint2D(e.P0, na, e.Sep0), new ContactPoint2D(e.P1, na, e.Sep1));
            DeliverCollision(e.A, e.BodyA, in forA, ck);
            var forB = new Collision2D(e.A, e.BodyA, e.B, e.BodyB, e.VelA - e.VelB, e.PointCount,
                new ContactPoint2D(e.P0, e.Normal, e.Sep0), new ContactPoint2D(e.P1, e.Normal, e.Sep1));
            DeliverCollision(e.B, e.BodyB, in forB, ck);
        }

        /// <summary>
        /// Only the receiving side is checked for removal. The body's object is told after the
        /// collider's own, and skipped when it is the same object, so no behaviour hears the event
        /// twice.
        /// </summary>
        static void DeliverCollision(Collider2D own, Rigidbody2D? body, in Collision2D data, Callbacks kind)
        {
            if (own.removed) return;
            GameObject go = own.gameObject;
            SendCollision(go, in data, kind);
            if (body is not null && !body.removed)
            {
                GameObject bo = body.gameObject;
                if (!ReferenceEquals(bo, go)) SendCollision(bo, in data, kind);
            }
        }

        static void SendCollision(GameObject go, in Collision2D data, Callbacks kind)
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                // Tested again before each behaviour, so a handler that deactivates or removes the
                // object silences the rest. It also means an object already inactive at dispatch
                // gets no exit.
                if (!go.activeInHierarchy || go.removed) return;
                if (comps[i] is not Behaviour b || b.removed || !b.typeInfo.Has(kind)) continue;
                try
                {
                    switch (kind)
                    {
                        case Callbacks.CollisionEnter: b.CallOnCollisionEnter2D(in data); break;
                        case Callbacks.CollisionStay: b.CallOnCollisionStay2D(in data); break;
                        default: b.CallOnCollisionExit2D(in data); break;
                    }
                }
                catch (Exception ex)
                {
                    // A handler that throws is reported, and the loop goes on to the next
                    // behaviour.
                    CallbackGuard.Report(ex, b, NameOf(kind));
                }
            }
        }

        /// <summary>
        /// Follows the same order and checks as DeliverCollision, but hands over just the other
        /// collider.
        /// </summary>
        static void DeliverTrigger(Collider2D own, Rigidbody2D? body, Collider2D other, Callbacks kind)
        {
            if (own.removed) return;
            GameObject go = own.gameObject;
            SendTrigger(go, other, kind);
            if (body is not null && !body.removed)
            {
                GameObject bo = body.gameObject;
                if (!ReferenceEquals(bo, go)) SendTrigger(bo, other, kind);
            }
        }

        static void SendTrigger(GameObject go, Collider2D other, Callbacks kind)
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (!go.activeInHierarchy || go.removed) return;
                if (comps[i] is not Behaviour b || b.removed || !b.typeInfo.Has(kind)) continue;
                try
                {
                    switch (kind)
                    {
                        case Callbacks.TriggerEnter: b.CallOnTriggerEnter2D(other); break;
                        case Callbacks.TriggerStay: b.CallOnTriggerStay2D(other); break;
                        default: b.CallOnTriggerExit2D(other); break;
                    }
                }
                catch (Exception ex)
                {
                    CallbackGuard.Report(ex, b, NameOf(kind));
                }
            }
        }

        static string NameOf(Callbacks kind) => kind switch
        {
            Callbacks.CollisionEnter => "OnCollisionEnter2D",
            Callbacks.CollisionStay => "OnCollisionStay2D",
            Callbacks.CollisionExit => "OnCollisionExit2D",
            Callbacks.TriggerEnter => "OnTriggerEnter2D",
            Callbacks.TriggerStay => "OnTriggerStay2D",
            _ => "OnTriggerExit2D",
        };

        /// <summary>Stays come every step after the enter step, only for receivers that handle them.</summary>
        void DispatchStays()
        {
            int n = pairList.Count;
            if (n == 0) return;
            // Grows to twice the size or to n, whichever is larger: from 64, 100 pairs give 128
            // and 300 give 300.
            if (staySnapshot.Length < n) staySnapshot = new Pair[Math.Max(n, staySnapshot.Length * 2)];
            // Works on a copy, since a handler may end or begin contacts and so reorder pairList
            // during the loop.
            pairList.CopyTo(staySnapshot, 0);
            long step = Time.fixedStepCount;
            for (int i = 0; i < n; i++)
            {
                Pair p = staySnapshot[i];
                staySnapshot[i] = null!;
                // A null A means the pair ended during this loop. The step test skips pairs that
                // began in this step, including a pooled record reused by a handler's new contact:
                // a pair entered at step 10 gets its first stay at step 11.
                if (p.A is null || p.EnterStep >= step) continue;
                Collider2D a = p.A, b = p.B;
                if (p.Trigger)
                {
                    if (WantsStay(a, Callbacks.TriggerStay)) DeliverTrigger(a, a.attached, b, Callbacks.TriggerStay);
                    // A's handler may have ended the pair, so it is checked again before B is
                    // told.
                    if (p.A is not null && WantsStay(b, Callbacks.TriggerStay)) DeliverTrigger(b, b.attached, a, Callbacks.TriggerStay);
                    continue;
                }
                bool sa = WantsStay(a, Callbacks.CollisionStay), sb = WantsStay(b, Callbacks.CollisionStay);
                if (!sa && !sb) continue;
                // Reached only when someone listens, as the search and the capture cost more than
                // the WantsStay tests. If no contact is touching right now, this step has no stay.
                if (!FindTouching(a, b, out Contact? c)) continue;
                var e = new ContactEvent { A = a, B = b, BodyA = a.attached, BodyB = b.attached };
                // A stay reads its points, normal and velocities from the live contact at
                // dispatch, not from the moment of the enter. The contact's fixture order may
                // differ from the pair's, hence the swap test.
                Capture(c!, ref e, !ReferenceEquals(c!.FixtureA.Tag, a));
                if (sa)
                {
                    Vector2 na = -e.Normal;
                    var forA = new Collision2D(b, e.BodyB, a, e.BodyA, e.VelB - e.VelA, e.PointCount,
                        new ContactPoint2D(e.P0, na, 0f), new ContactPoint2D(e.P1, na, 0f));
                    DeliverCollision(a, e.BodyA, in forA, Callbacks.CollisionStay);
                }
                if (sb)
                {
                    var forB = new Collision2D(a, e.BodyA, b, e.BodyB, e.VelA - e.VelB, e.PointCount,
                        new ContactPoint2D(e.P0, e.Normal, 0f), new ContactPoint2D(e.P1, e.Normal, 0f));
                    DeliverCollision(b, e.BodyB, in forB, Callbacks.CollisionStay);
                }
            }
        }

        /// <summary>
        /// Looks at the same two objects that delivery would use, the collider's own and then its
        /// body's, so a true result means at least one of them has a behaviour with the callback.
        /// </summary>
        static bool WantsStay(Collider2D c, Callbacks kind)
        {
            if (c.removed) return false;
            GameObject go = c.gameObject;
            if (!go.activeInHierarchy) return false;
            if (Has(go, kind)) return true;
            Rigidbody2D? rb = c.attached;
            return rb is not null && !ReferenceEquals(rb.gameObject, go) && Has(rb.gameObject, kind);
        }

        static bool Has(GameObject go, Callbacks kind)
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b && b.typeInfo.Has(kind)) return true;
            return false;
        }

        /// <summary>
        /// Walks the contact list of the body behind each of a's fixtures. That list covers the
        /// whole body, so a contact counts only if one side is this very fixture and the other is
        /// tagged with b. The first match wins: a pair touching through several fixtures reports
        /// the points of just one contact.
        /// </summary>
        static bool FindTouching(Collider2D a, Collider2D b, out Contact? found)
        {
            var fixtures = a.fixtures;
            for (int i = 0; i < fixtures.Count; i++)
            {
                Fixture f = fixtures[i];
                for (ContactEdge? e = f.Body.ContactList; e is not null; e = e.Next)
                {
                    Contact c = e.Contact;
                    if (!c.IsTouching) continue;
                    if ((c.FixtureA == f && ReferenceEquals(c.FixtureB.Tag, b)) || (c.FixtureB == f && ReferenceEquals(c.FixtureA.Tag, b)))
                    {
                        found = c;
                        return true;
                    }
                }
            }
            found = null;
            return false;
        }
    }
}
