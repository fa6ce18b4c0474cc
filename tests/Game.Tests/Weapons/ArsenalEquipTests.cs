using System;
using System.Collections.Generic;
using System.Reflection;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Probe;
using Xunit;

namespace Game.Tests.Weapons
{
    /// <summary>
    /// The whole arsenal in the draw: every weapon under its number, its limb claim as the catalogue says, a claim over a
    /// taken limb refused without a trace, and every weapon used on every team in every slot a match can give it while
    /// teammates stand in reach, with a probe on each way a weapon could touch its own side.
    /// </summary>
    public class ArsenalEquipTests
    {
        static bool IsRegistered(int n)
        {
            WeaponAssets.EnsureRegistered();
            return Assets.IsRegistered(WeaponAssets.Key(n));
        }

        static List<int> RegisteredWeapons()
        {
            var list = new List<int>(WeaponCatalog.numWeapon);
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++) if (IsRegistered(n)) list.Add(n);
            return list;
        }

        [Fact]
        public void Every_number_1_to_48_is_in_the_draw_and_the_random_pool_offers_exactly_those()
        {
            var missing = new List<int>();
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
                if (!IsRegistered(n)) missing.Add(n);
            Assert.True(missing.Count == 0, "weapons missing from the draw: " + string.Join(", ", missing));
            Assert.False(Assets.IsRegistered(WeaponAssets.Key(0)) || Assets.IsRegistered(WeaponAssets.Key(WeaponCatalog.numWeapon + 1)),
                "a key outside 1–48 is registered");

            // The random pool (and so the same-weapon draw, which takes one pick from it) holds every registered weapon.
            using var world = new WeaponWorld(7);
            var chooser = new GameObject("Chooser").AddComponent<weaponChoose>();
            chooser.InitWeapon();
            var expected = RegisteredWeapons().ConvertAll(n => n - 1);
            Assert.Equal(expected, chooser.weaponAvailable);
            var drawn = new HashSet<int>();
            for (int i = 0; i < 2000; i++) drawn.Add(chooser.weapSel(0, WeaponCatalog.Random));
            Assert.Equal(expected.Count, drawn.Count);
        }

        public static TheoryData<int> Weapons()
        {
            var d = new TheoryData<int>();
            foreach (int n in RegisteredWeapons()) d.Add(n);
            return d;
        }

        /// <summary>The limb flags weapon <paramref name="n"/> should set: first hand, second hand, first foot, second foot.</summary>
        static (bool, bool, bool, bool) ClaimOf(int n) => WeaponCatalog.Get(n)!.Slot switch
        {
            WeaponSlot.TwoHands or WeaponSlot.HandJoinsBoth => (true, true, false, false),
            WeaponSlot.TwoFeet => (false, false, true, true),
            _ => (true, false, false, false),
        };

        static (bool, bool, bool, bool) Flags(PlayerDirection pd) => (pd.main1eq, pd.main2eq, pd.pied1eq, pd.pied2eq);

        [Theory]
        [MemberData(nameof(Weapons))]
        public void A_weapon_claims_the_limbs_of_its_catalogue_slot_and_a_claim_over_a_taken_limb_leaves_nothing(int n)
        {
            Template template = WeaponAssets.TemplateOf(n)!;
            var (hand1, hand2, foot1, _) = ClaimOf(n);
            int slot = foot1 && !hand1 ? LimbSlots.FirstFoot : LimbSlots.FirstHand;

            using (var world = new WeaponWorld(3))
            {
                soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
                var box = new WeaponSandbox();
                Assert.NotNull(box.Equip<WEAPON_CLASS>(template, slot));
                world.Steps(2);
                Assert.Equal(ClaimOf(n), Flags(box.Wielder));
                soundEffectManag.soundSfx = null;
            }

            // A club already holds the one limb of the claim that the weapon's slot does not name (or the slot's own
            // limb for a one-limb weapon): the weapon is refused and takes nothing away or leaves nothing behind.
            using (var world = new WeaponWorld(3))
            {
                soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
                var box = new WeaponSandbox();
                int taken = hand2 ? LimbSlots.SecondHand : foot1 ? LimbSlots.FirstFoot : LimbSlots.FirstHand;
                Assert.NotNull(box.Equip<WEAPON_CLASS>(new ProbeClubTemplate(), taken));
                world.Steps(2);
                var before = Snapshot(box.Wielder);
                int objects = CountObjects();
                var flags = Flags(box.Wielder);

                GameObject instance = EquipAsTheChooserDoes(template, box.Wielder, slot);
                world.Steps(2);
                Assert.False(instance.Exists(), "the refused weapon " + n + " is still in the scene");
                Assert.Equal(flags, Flags(box.Wielder));
                Assert.Equal(objects, CountObjects());
                Assert.Equal(before, Snapshot(box.Wielder));
                Assert.DoesNotContain(world.Host.Log.Lines, l => l.Contains("ERROR"));
                soundEffectManag.soundSfx = null;
            }
        }

        /// <summary>Creates and equips a weapon as the match's chooser does, returning the created object.</summary>
        static GameObject EquipAsTheChooserDoes(Template template, PlayerDirection pd, int slot)
        {
            GameObject instance = Engine.Core.Object.Instantiate(template, pd.transform);
            WEAPON_CLASS weapon = instance.GetComponent<WEAPON_CLASS>() ?? instance.GetComponentInChildren<WEAPON_CLASS>(true)!;
            weapon.InitWeapon(LimbSlots.Limb(pd, slot)!, 0, pd, pd.GetComponent<CharHP>()!.TeamP, slot);
            return instance;
        }

        static int CountObjects()
        {
            var all = new List<Transform>();
            Engine.Core.Object.FindObjectsByType(all, includeInactive: true);
            return all.Count;
        }

        /// <summary>The wielder's parts as text: each body's name, layer and constraints, and each joint and what it holds.</summary>
        static string Snapshot(PlayerDirection pd)
        {
            var bodies = new List<Rigidbody2D>();
            pd.GetComponentsInChildren(bodies, includeInactive: true);
            var joints = new List<Joint2D>();
            pd.GetComponentsInChildren(joints, includeInactive: true);
            var s = new System.Text.StringBuilder();
            foreach (Rigidbody2D b in bodies) s.Append(b.gameObject.name).Append(':').Append(b.gameObject.layer).Append(':').Append(b.constraints).Append(' ');
            foreach (Joint2D j in joints) s.Append(j.gameObject.name).Append('>').Append(j.connectedBody?.gameObject.name).Append(':').Append(j.enabled).Append(' ');
            return s.ToString();
        }

        // ----- use on every team and slot -----

        /// <summary>Every registered weapon on every team: in the first hand; twinned in the second hand (one-hand set);
        /// on the foot under two hand weapons, as the third place of a challenge carries it (foot set).</summary>
        public static TheoryData<int, int, string> UseCases()
        {
            var d = new TheoryData<int, int, string>();
            var oneHand = new HashSet<int>(WeaponCatalog.OneHand.ToArray());
            var foot = new HashSet<int>(WeaponCatalog.FootSafe.ToArray());
            foreach (int n in RegisteredWeapons())
                for (int team = 0; team < Layers.TeamCount; team++)
                {
                    d.Add(n, team, Hand);
                    if (oneHand.Contains(n)) d.Add(n, team, SecondHand);
                    if (foot.Contains(n)) d.Add(n, team, Foot);
                }
            return d;
        }

        const string Hand = "hand", SecondHand = "second hand", Foot = "foot";

        /// <summary>A plain hand weapon for the hands of the foot layout, when the weapon itself is not one-hand (the boots).</summary>
        const int FillerHand = 13;

        static int[] Layout(int n, string slots) => slots switch
        {
            SecondHand => new[] { n, n },
            Foot => WeaponCatalog.IsOneHand(n) ? new[] { n, n, n } : new[] { FillerHand, FillerHand, n },
            _ => new[] { n },
        };

        [Theory]
        [MemberData(nameof(UseCases))]
        public void Used_in_reach_of_teammates_a_weapon_never_hurts_pushes_or_holds_its_own_side(int n, int team, string slots)
        {
            using var world = new WeaponWorld(17 + n);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            try
            {
                // Teammates on both sides of the wielder, one in reach and one a little further; the enemy far off, so nothing it does can reach them.
                var box = new WeaponSandbox(team, team, dummyAt: new Vector2(-1.7f, 1.5f));
                PlayerDirection far = box.AddFighter(new Vector2(-5.2f, 1.5f), team, 2);
                box.AddFighter(new Vector2(30f, 8f), (team + 1) % 4, 3);
                int[] layout = Layout(n, slots);
                int maxCooldown = 0;
                WEAPON_CLASS? tested = null;
                for (int pos = 0; pos < layout.Length; pos++)
                {
                    WEAPON_CLASS? w = box.Equip<WEAPON_CLASS>(WeaponAssets.TemplateOf(layout[pos])!, pos);
                    Assert.True(w.Exists(), "weapon " + layout[pos] + " refused at position " + pos);
                    if (w is WeaponController c && c.weapData is { } data)
                        foreach (int cd in data.Cooldown) maxCooldown = Math.Max(maxCooldown, cd);
                    tested = w;
                }
                var probe = new OwnSideProbe(box.Wielder, new[] { box.Dummy, far });
                string what = "weapon " + n + " (" + slots + ") of team " + team;

                // The cycle as a player drives it: flicks towards each teammate and up.
                int gap = Math.Clamp(maxCooldown + 5, 40, 150);
                box.Stick.Rest(WeaponController.StartDelay + 2);
                foreach (Vector2 dir in Directions) box.Stick.Flick(dir.normalized, 4).Rest(gap);
                box.Stick.Rest(60);
                Watch(world, probe, box.Stick.Pending, what);

                // Then every ability of the weapon under test (each of the gauntlet's kinds), whatever its draw, aimed in
                // turn at the teammate on the right and the one on the left.
                if (tested is WeaponController cont && cont.weapData is { } tuning)
                {
                    bool kinds = n == WeaponCatalog.Gauntlet;
                    int count = kinds ? 5 : tuning.Cooldown.Length;
                    for (int i = 0; i < count; i++)
                    {
                        box.Stick.Flick(new Vector2(i % 2 == 0 ? 1f : -1f, 0.2f).normalized, 2);
                        Watch(world, probe, 3, what);
                        int index = kinds ? 0 : i;
                        if (kinds) cont.AbilityActive = i;
                        cont.activePower(index, cont.numTeam);
                        int active = index < tuning.ActiveDuration.Length ? tuning.ActiveDuration[index] : 0;
                        Watch(world, probe, Math.Clamp(active + 20, 40, 160), what + ", ability " + i);
                    }
                }
                string? error = world.Host.Log.Lines.Find(l => l.Contains("ERROR"));
                Assert.True(error is null, error);
            }
            finally
            {
                soundEffectManag.soundSfx = null;
            }
        }

        static void Watch(WeaponWorld world, OwnSideProbe probe, int steps, string what)
        {
            for (int i = 0; i < steps; i++)
            {
                world.Steps(1);
                string? fault = probe.Check();
                Assert.True(fault is null, what + " at step " + i + ": " + fault);
            }
        }

        static readonly Vector2[] Directions =
        {
            new Vector2(1f, 0.2f), new Vector2(-1f, 0.2f), new Vector2(-0.6f, 1f),
        };
    }

    /// <summary>
    /// Watches one side of a fight after every step: no blow, stun, spin, freeze or paralysis on the wielder or its
    /// teammates, no teammate set moving, no joint of anyone else's holding a teammate's body, and no weapon part
    /// keeping a reference to a teammate (the mark a grab, drag or carry leaves).
    /// </summary>
    sealed class OwnSideProbe
    {
        /// <summary>
        /// The speed a teammate's part must stay under. The teammates float limp (no gravity in the sandbox, their own
        /// balance and steering off), so at rest nothing but a weapon could set them moving.
        /// </summary>
        const float StillSpeed = 0.3f;

        readonly PlayerDirection wielder;
        readonly PlayerDirection[] mates;
        readonly List<Rigidbody2D>[] mateBodies;
        readonly RigidbodyConstraints2D[][] constraints;
        readonly List<Joint2D> joints = new List<Joint2D>();
        readonly List<Behaviour> behaviours = new List<Behaviour>();
        static readonly Dictionary<Type, FieldInfo[]> Fields = new Dictionary<Type, FieldInfo[]>();

        public OwnSideProbe(PlayerDirection wielder, PlayerDirection[] mates)
        {
            foreach (PlayerDirection mate in mates) GoLimp(mate);
            this.wielder = wielder;
            this.mates = mates;
            var side = new PlayerDirection[mates.Length + 1];
            side[0] = wielder;
            mates.CopyTo(side, 1);
            mateBodies = new List<Rigidbody2D>[side.Length];
            constraints = new RigidbodyConstraints2D[side.Length][];
            for (int i = 0; i < side.Length; i++)
            {
                mateBodies[i] = new List<Rigidbody2D>();
                side[i].GetComponentsInChildren(mateBodies[i], includeInactive: true);
                mateBodies[i].RemoveAll(b => !(TeamLayers.IsBodyLayer(b.gameObject.layer)));
                constraints[i] = mateBodies[i].ConvertAll(b => b.constraints).ToArray();
            }
        }

        public string? Check()
        {
            for (int i = 0; i <= mates.Length; i++)
            {
                PlayerDirection pd = i == 0 ? wielder : mates[i - 1];
                string who = i == 0 ? "the wielder" : "teammate " + i;
                CharHP hp = pd.GetComponent<CharHP>()!;
                if (hp.Hp < 1f) return who + " took a blow (health " + hp.Hp + ")";
                if (hp.SelfHits > 0) return who + " was struck by its own weapon";
                if (i == 0) continue; // a weapon may hold, stop or stiffen its own wielder
                if (hp.stun) return who + " is stunned";
                if (hp.stunTurn is { Active: true }) return who + " is spun";
                if (hp.congel is { } c && c.enabled && c.TimeCongel > 0) return who + " is frozen";
                for (int b = 0; b < mateBodies[i].Count; b++)
                {
                    if (mateBodies[i][b].constraints != constraints[i][b]) return who + " is paralysed (" + mateBodies[i][b].gameObject.name + ")";
                    if (i == 0) continue;
                    float speed = mateBodies[i][b].velocity.magnitude;
                    // A loose prop (a landed cage, a crate) is the map's, shared by both sides: its shove is no weapon's,
                    // and the teammate it set drifting is not watched for motion any more.
                    if (speed <= StillSpeed || shoved[i]) continue;
                    if (NearLooseProp(mateBodies[i][b])) { shoved[i] = true; continue; }
                    return who + " is moved (" + mateBodies[i][b].gameObject.name + " at " + speed.ToString("0.00") + "; nearest other body " + Nearest(mateBodies[i][b]) + ")";
                }
            }

            joints.Clear();
            Engine.Core.Object.FindObjectsByType(joints);
            foreach (Joint2D j in joints)
            {
                if (!j.enabled || j.connectedBody is not { } other) continue;
                for (int i = 1; i <= mates.Length; i++)
                {
                    Transform mate = mates[i - 1].transform;
                    bool own = j.transform.IsChildOf(mate), held = other.transform.IsChildOf(mate);
                    if (own != held) return "teammate " + i + " is held by the joint of " + j.gameObject.name;
                }
            }

            behaviours.Clear();
            Engine.Core.Object.FindObjectsByType(behaviours);
            foreach (Behaviour b in behaviours)
            {
                string? ns = b.GetType().Namespace;
                if (ns is null || !ns.StartsWith("HingeBrawl.Weapons", StringComparison.Ordinal)) continue;
                if (IsUnderMate(b.transform)) continue; // a teammate's own parts
                foreach (FieldInfo f in FieldsOf(b.GetType()))
                {
                    object? v = f.GetValue(b);
                    Transform? t = v switch
                    {
                        Component comp when comp.Exists() => comp.transform,
                        GameObject go when go.Exists() => go.transform,
                        _ => null,
                    };
                    if (t is not null && IsUnderMate(t)) return b.GetType().Name + "." + f.Name + " holds the teammate's " + t.gameObject.name;
                }
            }
            return null;
        }

        /// <summary>Switches off a teammate's own movers (balance, legs, steering) and stops its parts; the parts a weapon would reach stay.</summary>
        static void GoLimp(PlayerDirection mate)
        {
            var own = new List<Behaviour>();
            mate.GetComponentsInChildren(own, includeInactive: true);
            foreach (Behaviour b in own)
                if (b is not CharHP && b.GetType().Namespace?.StartsWith("HingeBrawl.Weapons", StringComparison.Ordinal) != true && b is not TournateState)
                    b.enabled = false;
            var bodies = new List<Rigidbody2D>();
            mate.GetComponentsInChildren(bodies, includeInactive: true);
            foreach (Rigidbody2D r in bodies)
            {
                r.velocity = Vector2.zero;
                r.angularVelocity = 0f;
            }
        }

        readonly List<Collider2D> colliders = new List<Collider2D>();
        readonly bool[] shoved = new bool[8];

        bool NearLooseProp(Rigidbody2D part)
        {
            colliders.Clear();
            Engine.Core.Object.FindObjectsByType(colliders);
            foreach (Collider2D c in colliders)
            {
                if (c.gameObject.layer != Layers.Loose) continue;
                Bounds near = c.bounds;
                near.Expand(1.5f);
                if (near.Contains(new Vector3(part.position.x, part.position.y, near.center.z))) return true;
            }
            return false;
        }

        /// <summary>The nearest collider of no fighter's body on the side, as "name (root, layer) at distance", for the failure text.</summary>
        string Nearest(Rigidbody2D part)
        {
            var all = new List<Collider2D>();
            Engine.Core.Object.FindObjectsByType(all);
            Collider2D? best = null;
            float bestD = float.MaxValue;
            foreach (Collider2D r in all)
            {
                if (IsUnderMate(r.transform) || r.transform.IsChildOf(wielder.transform) && TeamLayers.IsBodyLayer(r.gameObject.layer)) continue;
                float d = ((Vector2)r.transform.position - part.position).magnitude;
                if (d < bestD) { bestD = d; best = r; }
            }
            return best is null ? "none" : best.gameObject.name + " (" + best.transform.root.gameObject.name + ", layer " + best.gameObject.layer + ") at " + bestD.ToString("0.00");
        }

        bool IsUnderMate(Transform t)
        {
            foreach (PlayerDirection m in mates) if (t.IsChildOf(m.transform)) return true;
            return false;
        }

        static FieldInfo[] FieldsOf(Type type)
        {
            lock (Fields)
                if (Fields.TryGetValue(type, out FieldInfo[]? known)) return known;
            var list = new List<FieldInfo>();
            for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(GameObject)) list.Add(f);
            FieldInfo[] result = list.ToArray();
            lock (Fields) Fields[type] = result;
            return result;
        }
    }
}
