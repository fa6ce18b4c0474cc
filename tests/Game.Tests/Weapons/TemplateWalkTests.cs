using System;
using System.Collections.Generic;
using System.Reflection;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Gauntlet;
using HingeBrawl.Weapons.Third.GrapplingHook;
using HingeBrawl.Weapons.Third.LaserSword;
using HingeBrawl.Weapons.Third.Lollipop;
using HingeBrawl.Weapons.Third.Magnet;
using HingeBrawl.Weapons.Third.Paintbrush;
using Xunit;

namespace Game.Tests.Weapons
{
    /// <summary>
    /// One walk over every weapon in the draw: each template builds without a complaint, keeps the tuning its
    /// abilities rely on, fires every ability it has without a fault, sets every sound it plays, and every effect an
    /// ability shows ends by itself.
    /// </summary>
    public class TemplateWalkTests
    {
        public static TheoryData<int> Weapons()
        {
            WeaponAssets.EnsureRegistered();
            var d = new TheoryData<int>();
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
                if (Assets.IsRegistered(WeaponAssets.Key(n))) d.Add(n);
            return d;
        }

        sealed class Rig : IDisposable
        {
            public readonly WeaponWorld World = new WeaponWorld(29);
            public readonly WeaponSandbox Box;
            public readonly WEAPON_CLASS Weapon;
            public readonly GameObject Root;

            public Rig(int n)
            {
                soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<AudioSource>();
                // Gravity on, as in a match: what falls lands and ends.
                Engine.Physics.Physics2D.gravity = new Vector2(0f, -9.81f);
                Box = new WeaponSandbox(0, 1, dummyAt: new Vector2(1f, 1.5f));
                int slot = WeaponCatalog.TakesBothFeet(n) ? LimbSlots.FirstFoot : LimbSlots.FirstHand;
                Weapon = Box.Equip<WEAPON_CLASS>(WeaponAssets.TemplateOf(n)!, slot)!;
                Root = Weapon.gameObject;
            }

            public void Dispose()
            {
                soundEffectManag.soundSfx = null;
                World.Dispose();
            }
        }

        static T Part<T>(Rig r) where T : Component => r.Root.GetComponentInChildren<T>(true) ?? r.Box.Wielder.GetComponentInChildren<T>(true)!;

        [Theory]
        [MemberData(nameof(Weapons))]
        public void The_template_builds_without_a_warning_and_keeps_the_tuning_its_abilities_rely_on(int n)
        {
            using var r = new Rig(n);
            string? complaint = r.World.Host.Log.Lines.Find(l => l.Contains("WARN") || l.Contains("ERROR"));
            Assert.True(complaint is null, "weapon " + n + ": " + complaint);
            Assert.NotNull(r.Weapon);
            var c = Assert.IsAssignableFrom<WeaponController>(r.Weapon);
            WeaponData data = c.weapData!;
            Assert.NotEmpty(data.Cooldown);
            Assert.True(data.ActiveDuration.Length >= data.Cooldown.Length, "weapon " + n + ": an ability without a duration");
            foreach (int cd in data.Cooldown) Assert.True(cd > 0, "weapon " + n + " has a cooldown of " + cd);

            int[] cool = data.Cooldown, active = data.ActiveDuration;
            switch (n)
            {
                case 23: // shield: the grow has run out before it can grow again
                    Assert.True(cool[0] >= active[0], "shield grow");
                    break;
                case 22: // spear: the thrust holds its 70 steps and ends before the next
                    Assert.True(active[0] >= 70 && cool[0] >= active[0], "spear " + active[0] + "/" + cool[0]);
                    break;
                case 44: // staff
                    Assert.True(cool[0] >= active[0] && cool[0] >= 80, "staff " + active[0] + "/" + cool[0]);
                    break;
                case 42: // potion: the giant lasts five seconds and ends first
                    Assert.True(cool[0] >= active[0] && cool[0] >= 250, "giant potion " + active[0] + "/" + cool[0]);
                    break;
                case 46: // guitar: the strum's rotation hold is released on step 79
                    Assert.True(active[0] >= 79, "guitar strum " + active[0]);
                    break;
                case 19: // lollipop: the dash ends, then a 90-step swing
                    Assert.True(active[0] >= Part<LollipopGrab>(r).TimeEndDash + 90, "lollipop " + active[0]);
                    break;
                case 47: // wheels: the mount locks the rider in 3 steps
                    Assert.True(cool[0] > 3, "wheels " + cool[0]);
                    break;
                case 34: // gauntlet: five kinds of shot, four fields
                    GauntletPower power = Part<GauntletPower>(r);
                    Assert.Equal(5, power.bullets.Length);
                    Assert.True(power.Champ.Length >= 4, "gauntlet fields " + power.Champ.Length);
                    break;
                case 8: // laser sword: a shot for each of its two shooting abilities
                    Assert.True(Part<LaserswordAbilities>(r).bullets.Length > 1, "laser sword shots");
                    break;
                case 25: // hook: ready to catch, and its pull draws the limb in
                    GrappinShot hook = Part<GrappinShot>(r);
                    Assert.True(hook.isGrab && hook.speed < 0f, "hook " + hook.isGrab + " " + hook.speed);
                    break;
                case 30: // paintbrush: the ink blob is stored inactive, shown only when thrown
                    PaintbrushInk ink = Part<PaintbrushInk>(r);
                    GameObject blob = Engine.Core.Object.Instantiate(ink.ListPrefabEffect!.PartEclat[0]!);
                    Assert.NotNull(blob.GetComponent<Encre>());
                    Assert.False(blob.activeSelf, "the ink blob is stored active");
                    break;
                case 31: // shuriken: the steering every fire dash leaves behind
                    Assert.Equal(400f, c is HingeBrawl.Weapons.Third.Shuriken.ShurikenCont s ? s.maniment : c.maniement);
                    break;
            }
        }

        [Theory]
        [MemberData(nameof(Weapons))]
        public void Every_ability_fires_without_a_fault_sets_its_sounds_and_its_effects_end_by_themselves(int n)
        {
            using var r = new Rig(n);
            var c = (WeaponController)r.Weapon;
            r.World.Steps(WeaponController.StartDelay + 2);
            // The weapon's own parts and indicators are there from the start; what the abilities show comes after.
            var before = Objects(activeOnly: false);

            // The gauntlet fires its one ability in five kinds, the kind it drew passed along: each kind once.
            bool kinds = n == WeaponCatalog.Gauntlet;
            int count = kinds ? 5 : c.weapData!.Cooldown.Length;
            for (int i = 0; i < count; i++)
            {
                r.Box.Stick.Flick(new Vector2(0.9f, 0.3f).normalized, 2);
                r.World.Steps(3);
                int index = kinds ? 0 : i;
                if (kinds) c.AbilityActive = i;
                c.activePower(index, c.numTeam);
                r.World.Steps(Math.Max(c.weapData!.ActiveDuration[index], c.weapData.Cooldown[index]) + 5);
            }
            string? fault = r.World.Host.Log.Lines.Find(l => l.Contains("ERROR") || l.Contains("no tuning"));
            Assert.True(fault is null, "weapon " + n + ": " + fault);

            string unset = UnsetClips();
            Assert.True(unset.Length == 0, "weapon " + n + " plays no sound from " + unset);

            // Long after the last ability, nothing it showed is still shown.
            r.World.Steps(600);
            var left = new List<string>();
            foreach (GameObject go in Objects(activeOnly: true))
                if (!before.Contains(go) && go.GetComponent<Renderer>() is { enabled: true } shown && shown is not TrailRenderer) left.Add(go.Path);
            Assert.True(left.Count == 0, "weapon " + n + " leaves shown: " + string.Join(", ", left));
        }

        /// <summary>
        /// What each ability says of its aim (the computer reads it to point its stick at the enemy or away) matches
        /// where its shots go: flicked towards +x, the shots it sends out head to −x when it says "against".
        /// Abilities that send out no shot of their own (dashes, swings, throws of the weapon) are not looked at here.
        /// </summary>
        [Theory]
        [MemberData(nameof(Weapons))]
        public void Each_ability_says_truly_whether_its_shots_leave_against_the_flick(int n)
        {
            using var r = new Rig(n);
            var c = (WeaponController)r.Weapon;
            r.World.Steps(WeaponController.StartDelay + 2);
            int kinds = n == WeaponCatalog.Gauntlet ? 5 : c.weapData!.Cooldown.Length;
            var wrong = new List<string>();
            for (int i = 0; i < kinds; i++)
            {
                r.Box.Stick.Flick(new Vector2(1f, 0.25f).normalized, 2);
                r.World.Steps(3);
                c.AbilityActive = i;
                bool against = c.FiresAgainstFlick;
                var bodies = new List<Engine.Physics.Rigidbody2D>();
                Engine.Core.Object.FindObjectsByType(bodies);
                var shownBefore = new HashSet<Engine.Physics.Rigidbody2D>(bodies);
                c.activePower(n == WeaponCatalog.Gauntlet ? 0 : i, c.numTeam);
                float sum = 0f;
                int seen = 0;
                for (int step = 0; step < 12; step++)
                {
                    r.World.Steps(1);
                    bodies.Clear();
                    Engine.Core.Object.FindObjectsByType(bodies);
                    foreach (Engine.Physics.Rigidbody2D b in bodies)
                    {
                        if (shownBefore.Contains(b) || b.transform.IsChildOf(r.Box.Wielder.transform) && TeamLayersIsBody(b)) continue;
                        if (b.transform.IsChildOf(r.Box.Dummy.transform) || b.velocity.magnitude < 3f) continue;
                        // A part hinged to the weapon (a beam, a light) swings with it: only free shots count.
                        if (b.GetComponent<Engine.Physics.Joint2D>() is { enabled: true }) continue;
                        sum += b.velocity.x;
                        seen++;
                    }
                }
                if (seen > 0 && sum != 0f && (sum < 0f) != against)
                    wrong.Add("ability " + i + " says " + (against ? "against" : "along") + " but its shots head " + (sum < 0f ? "against" : "along"));
                r.World.Steps(Math.Max(c.weapData!.Cooldown[Math.Min(i, c.weapData.Cooldown.Length - 1)], 1) + 5);
            }
            Assert.True(wrong.Count == 0, "weapon " + n + ": " + string.Join("; ", wrong));
        }

        [Fact]
        public void A_weapon_that_mixes_aims_answers_for_the_ability_it_fires_next()
        {
            using (var r = new Rig(WeaponCatalog.SpacePongWeapon))
            {
                var shield = (HingeBrawl.Weapons.Third.Shield.ShieldCont)r.Weapon;
                var says = new bool[3];
                for (int i = 0; i < 3; i++) { shield.AbilityActive = i; says[i] = shield.FiresAgainstFlick; }
                Assert.Equal(new[] { false, false, true }, says); // grow and throw along, shock arc against
            }
            using (var r = new Rig(45))
            {
                var board = (HingeBrawl.Weapons.Third.Hoverboard.overBoardCont)r.Weapon;
                board.stance = false;
                Assert.True(board.FiresAgainstFlick, "held, the release mounts with the shock pulse");
                board.stance = true;
                Assert.False(board.FiresAgainstFlick, "riding, the release throws the board");
            }
            using (var r = new Rig(WeaponCatalog.Gauntlet))
            {
                var glove = (WeaponController)r.Weapon;
                var says = new bool[5];
                for (int k = 0; k < 5; k++) { glove.AbilityActive = k; says[k] = glove.FiresAgainstFlick; }
                Assert.Equal(new[] { false, true, false, false, true }, says); // the bullet and the ray against
            }
        }

        static bool TeamLayersIsBody(Engine.Physics.Rigidbody2D b) => HingeBrawl.Weapons.Core.TeamLayers.IsBodyLayer(b.gameObject.layer);

        static HashSet<GameObject> Objects(bool activeOnly)
        {
            var all = new List<Transform>();
            Engine.Core.Object.FindObjectsByType(all, includeInactive: !activeOnly);
            var set = new HashSet<GameObject>();
            foreach (Transform t in all) if (!activeOnly || t.gameObject.activeInHierarchy) set.Add(t.gameObject);
            return set;
        }

        /// <summary>Sounds this game adds of its own where the rules name none (a shot's end); they may stay silent.</summary>
        static readonly HashSet<string> Optional = new HashSet<string> { "ShotEnd.endSound" };

        static readonly Dictionary<Type, FieldInfo[]> ClipFields = new Dictionary<Type, FieldInfo[]>();

        /// <summary>Every sound field of the weapons' components in the scene that holds no clip, as "Type.field".</summary>
        static string UnsetClips()
        {
            var behaviours = new List<Behaviour>();
            Engine.Core.Object.FindObjectsByType(behaviours, includeInactive: true);
            var unset = new SortedSet<string>();
            foreach (Behaviour b in behaviours)
            {
                Type type = b.GetType();
                if (type.Namespace is not { } ns || !ns.StartsWith("HingeBrawl.Weapons", StringComparison.Ordinal)) continue;
                if (!ClipFields.TryGetValue(type, out FieldInfo[]? fields))
                {
                    var list = new List<FieldInfo>();
                    for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
                        foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                            if (f.FieldType == typeof(AudioClip) || f.FieldType == typeof(AudioClip[])) list.Add(f);
                    ClipFields[type] = fields = list.ToArray();
                }
                // An area plays its hit clips only when it is set to sound.
                if (b is ColisionAera { Sound: false }) continue;
                foreach (FieldInfo f in fields)
                {
                    if (Optional.Contains(type.Name + "." + f.Name)) continue;
                    object? v = f.GetValue(b);
                    bool missing = v is null || (v is AudioClip?[] clips && Array.Exists(clips, x => x is null));
                    if (missing) unset.Add(type.Name + "." + f.Name);
                }
            }
            return string.Join(", ", unset);
        }
    }
}
