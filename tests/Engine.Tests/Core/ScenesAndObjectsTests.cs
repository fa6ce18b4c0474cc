/*
 * Checks scene loading, template instantiation, cloning, lookups and transform arithmetic against
 * a live headless host. The constructor registers two scenes and loads the first, so a test starts
 * in scene "One" with its Keeper awake. The small behaviours are probes: they store what they saw
 * in fields or in the shared journal, and the tests read it back. PairTemplate builds the object
 * graph that the instantiation and cloning tests share.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Templates;
using Xunit;
using Object = Engine.Core.Object;

namespace Engine.Tests.Core
{
    /// <summary>A scene singleton that clears itself when its scene goes away.</summary>
    sealed class Keeper : Behaviour
    {
        /// <summary>
        /// OnDestroy writes to the journal and leaves Instance alone, so the static goes on
        /// pointing at the destroyed component. Readers must test it with Exists(), as the reload
        /// test does.
        /// </summary>
        public static Keeper? Instance;
        protected override void Awake() => Instance = this;
        protected override void OnDestroy() => Journal.Add(this, "OnDestroy");
    }

    /// <summary>Reads a sibling's creation work in OnEnable: proves the batch runs every Awake first.</summary>
    sealed class ReadsSiblingInEnable : Behaviour
    {
        public bool SawPrepared;
        protected override void OnEnable()
        {
            // Needs a parent. It finds Prepared whether or not that object is active at this
            // moment, so the result turns on whether the sibling's Awake has run.
            var other = transform.parent!.GetComponentInChildren<Prepared>(includeInactive: true);
            SawPrepared = other is not null && other.Ready;
        }
    }

    sealed class Prepared : Behaviour
    {
        public bool Ready;
        protected override void Awake() => Ready = true;
    }

    sealed class Holder : Behaviour
    {
        /// <summary>
        /// The three fields cover what a clone must treat differently: a reference inside the
        /// graph, one outside it, and an array.
        /// </summary>
        public Transform? Inner;
        public Transform? Outside;
        public int[] Numbers = { 1, 2 };
    }

    sealed class PairTemplate : Template<Holder>
    {
        protected override Holder Build(TemplateContext c)
        {
            var root = c.Create("Pair");
            var a = c.Create("A", root.transform);
            // A is built before B, so its OnEnable would see Ready as false if the objects were
            // woken and enabled one after the other.
            a.AddComponent<ReadsSiblingInEnable>();
            var b = c.Create("B", root.transform, new Vector3(1f, 0f, 0f));
            b.AddComponent<Prepared>();
            var h = root.AddComponent<Holder>();
            h.Inner = b.transform;
            return h;
        }
    }

    public class ScenesAndObjectsTests : IDisposable
    {
        readonly EngineHost host;

        public ScenesAndObjectsTests()
        {
            Journal.Lines.Clear();
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            SceneManager.SetBuildList(new[]
            {
                new SceneDefinition("One", () => new GameObject("scene-one").AddComponent<Keeper>()),
                new SceneDefinition("Two", () => new GameObject("scene-two")),
            });
            // Takes effect at once, with no frame run, unlike SceneManager.LoadScene, which waits
            // for the end of the frame.
            host.LoadScene(0);
        }

        public void Dispose() => host.Dispose();

        [Fact]
        public void Reload_drops_everything_but_the_kept_objects_and_stale_singletons_read_as_absent()
        {
            var kept = new GameObject("kept");
            kept.KeepAcrossSceneLoads();
            var keptChild = new GameObject("child");
            // Only the parent is marked as kept; the child survives the load because it hangs
            // below it.
            keptChild.transform.SetParent(kept.transform);
            var oldKeeper = Keeper.Instance;
            Assert.True(oldKeeper.Exists());

            SceneManager.LoadScene(1);
            Assert.Equal("One", SceneManager.GetActiveScene().name); // the load waits for the end of the frame
            host.RunFrame();

            Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
            Assert.Contains("scene-one.OnDestroy", Journal.Lines);
            Assert.False(oldKeeper.Exists());
            Assert.False(Keeper.Instance.Exists()); // the static survives, but what it points to is gone
            Assert.True(kept.Exists());
            Assert.NotNull(GameObject.Find("child"));
            Assert.NotNull(GameObject.Find("scene-two"));
            Assert.Null(GameObject.Find("scene-one"));

            SceneManager.LoadScene("Two"); // reload by name
            host.RunFrame();
            Assert.True(kept.Exists());
            Assert.NotNull(GameObject.Find("scene-two"));
        }

        [Fact]
        public void Instantiating_a_template_wires_the_graph_and_runs_every_awake_before_any_enable()
        {
            var parent = new GameObject("Parent");
            parent.transform.position = new Vector3(10f, 0f, 0f);
            // The position is in world space: the root lands at (2, 3), not at (12, 3) under the
            // parent at x = 10. Turning B's local (1, 0) by 90 degrees gives (0, 1), so B ends at
            // (2, 4).
            Holder h = Object.Instantiate(new PairTemplate(), new Vector3(2f, 3f, 0f), 90f, parent.transform);

            Assert.Same(parent.transform, h.transform.parent);
            Assert.True(h.GetComponentInChildren<ReadsSiblingInEnable>()!.SawPrepared);
            Vector3 b = h.Inner!.position; // (1,0) local under a root at (2,3) turned 90 degrees
            Assert.Equal(2f, b.x, 4);
            Assert.Equal(4f, b.y, 4);
        }

        [Fact]
        public void Cloning_a_live_object_remaps_inner_references_and_shares_outer_ones()
        {
            var outside = new GameObject("Outside").transform;
            Holder original = Object.Instantiate(new PairTemplate());
            original.Outside = outside;

            GameObject copy = Object.Instantiate(original.gameObject);
            var h = copy.GetComponent<Holder>()!;
            Assert.Equal("Pair", copy.name);
            Assert.NotSame(original.Inner, h.Inner);
            Assert.Same(copy.transform, h.Inner!.parent);
            Assert.Same(outside, h.Outside);
            // The array is copied with equal contents, so a change to the clone's numbers doesn't
            // reach the original.
            Assert.NotSame(original.Numbers, h.Numbers);
            Assert.Equal(original.Numbers, h.Numbers);
        }

        [Fact]
        public void Lookups_respect_activity_and_the_include_inactive_flag()
        {
            var root = new GameObject("Root");
            var hidden = new GameObject("Hidden");
            hidden.transform.SetParent(root.transform);
            hidden.AddComponent<Prepared>();
            hidden.tag = "Player";
            hidden.SetActive(false);

            // An inactive object is hidden from these searches by default, but transform.Find on
            // its parent still returns it.
            Assert.Null(root.GetComponentInChildren<Prepared>());
            Assert.NotNull(root.GetComponentInChildren<Prepared>(includeInactive: true));
            Assert.Null(GameObject.Find("Hidden"));
            Assert.Null(GameObject.FindWithTag("Player"));
            Assert.NotNull(root.transform.Find("Hidden"));
            var found = new List<Prepared>();
            Object.FindObjectsByType(found);
            Assert.Empty(found);
            Object.FindObjectsByType(found, includeInactive: true);
            Assert.Single(found);

            hidden.SetActive(true);
            Assert.Same(hidden, GameObject.FindWithTag("Player"));
            // GetComponentInParent starts at the object it is called on: Prepared sits on hidden
            // itself, not on Root.
            Assert.Same(root.GetComponentInChildren<Prepared>(), hidden.GetComponentInParent<Prepared>());
        }

        [Fact]
        public void Detaching_keeps_the_world_pose_and_translate_uses_own_or_world_axes()
        {
            var parent = new GameObject("P");
            parent.transform.position = new Vector3(5f, 5f, 1f);
            parent.transform.Rotate(90f);
            parent.transform.localScale = new Vector3(2f, 2f, 1f);
            var child = new GameObject("C");
            // With worldPositionStays false the child keeps its local values and takes on the
            // parent's turn and scale. Local (1, 0) doubles to (2, 0), turns to (0, 2) and is
            // moved by (5, 5), giving (5, 7).
            child.transform.SetParent(parent.transform, worldPositionStays: false);
            child.transform.localPosition = new Vector3(1f, 0f, 0f);

            Vector3 world = child.transform.position;
            Assert.Equal(5f, world.x, 4);
            Assert.Equal(7f, world.y, 4);
            child.transform.SetParent(null);
            Assert.Equal(world.x, child.transform.position.x, 4);
            Assert.Equal(world.y, child.transform.position.y, 4);
            // The 90 degrees that came from the parent are now the child's own, so the own-axes
            // move below takes it from y = 7 to 8.
            Assert.Equal(90f, child.transform.eulerAngles.z, 3);

            child.transform.Translate(new Vector3(1f, 0f, 0f)); // own axes: right is world up after 90 degrees
            Assert.Equal(8f, child.transform.position.y, 4);
            child.transform.Translate(new Vector3(1f, 0f, 0f), Space.World);
            Assert.Equal(6f, child.transform.position.x, 4);
        }
    }
}
