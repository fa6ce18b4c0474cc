/*
 * Checks the weapon parts that act on an area or on a whole fighter, and the rules that give such
 * parts to a team. Except for the pure layer checks, a test builds a WeaponWorld first, wires
 * components by hand and then either steps the physics or calls the component directly. Team
 * numbers run 0 blue, 1 red, 2 green, 3 purple; an effect is set up for team 0 and rewritten for
 * its owner by Effect.Init. Some parts are created inactive, so that their fields are set before
 * they are switched on.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Weapons
{
    public class AreaAndEffectTests
    {
        [Fact]
        public void Two_fighters_entering_an_area_in_one_step_only_the_first_is_hit_and_nothing_for_thirty_steps_then_it_strikes_again()
        {
            using var w = new WeaponWorld();
            var areaGo = new GameObject("Area") { layer = Layers.Weapon };
            var box = areaGo.AddComponent<BoxCollider2D>();
            box.size = new Vector2(4f, 4f);
            box.isTrigger = true;
            var area = areaGo.AddComponent<ColisionAera>();
            // The component is off while it waits; a strike turns it on to count the cooldown and
            // turns its box off, as the checks below show.
            area.enabled = false;
            area.DAMAGE = 0.2f;
            area.ContactRed = true;
            area.collidObj = box;
            var a = WeaponWorld.Target(new Vector2(20f, 0f));
            var b = WeaponWorld.Target(new Vector2(-20f, 0f));
            w.Steps(2);

            a.head.position = new Vector2(0.5f, 0f);
            b.head.position = new Vector2(-0.5f, 0f);
            w.Steps(1);
            // Whichever overlap the step reports first is struck; the other is ignored.
            float hit = 1f - 0.2f * 0.83f;
            // The sum 0.834 + 1 = 1.834 holds for either fighter, and the next check makes sure
            // the other lost nothing.
            Assert.Equal(hit + 1f, a.hp.Hp + b.hp.Hp, 4);
            Assert.True(a.hp.Hp == 1f || b.hp.Hp == 1f);
            Assert.True(area.enabled);
            Assert.False(box.enabled);

            w.Steps(30);
            Assert.Equal(hit + 1f, a.hp.Hp + b.hp.Hp, 4);
            // The cooldown over, the box comes back and strikes a fighter still inside it once more.
            w.Steps(3);
            // Two strikes take 2 x 0.166 = 0.332 from the total, leaving 1.668, whether the same
            // fighter or the other one took the second.
            Assert.Equal(2f - 2f * 0.2f * 0.83f, a.hp.Hp + b.hp.Hp, 4);
            Assert.True(area.enabled);
            Assert.False(box.enabled);
        }

        [Fact]
        public void An_area_in_contact_mode_strikes_fighter_bodies_only_and_a_loose_part_takes_no_damage()
        {
            using var w = new WeaponWorld();
            var area = new GameObject("Area").AddComponent<ColisionAera>();
            area.enabled = false;
            area.DAMAGE = 1f;
            var t = WeaponWorld.Target(Vector2.zero);

            // The head tag alone does not count as a hit, so time stays 0 and no cooldown starts.
            area.Contact(new GameObject("Prop") { tag = Tags.Head });
            Assert.Equal(0, area.time);
            area.Contact(WeaponWorld.Body("Loose", Tags.Head, Layers.RedBody).gameObject);
            // A loose part does start the 30-step cooldown, though it has no fighter whose health
            // could fall.
            Assert.Equal(30, area.time);
            area.time = 0;
            area.Contact(t.limb.gameObject);
            // A limb contact takes half of DAMAGE, so 1 becomes 0.5.
            Assert.Equal(0.5f, t.hp.Hp, 4);
        }

        [Fact]
        public void In_two_player_survival_an_area_aimed_at_team_zero_strikes_team_one()
        {
            using var w = new WeaponWorld();
            w.Settings.Survival = true;
            w.Settings.TwoPlayerSurvival = true;
            var go = new GameObject("Area");
            go.SetActive(false);
            var area = go.AddComponent<ColisionAera>();
            area.ContactBlue = true;
            // Switching on is when the area reads the survival settings and moves its target from
            // blue to red.
            go.SetActive(true);
            Assert.False(area.ContactBlue);
            Assert.True(area.ContactRed);
        }

        [Fact]
        public void A_reused_blast_grows_again_from_its_authored_size()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Blast");
            go.SetActive(false);
            var blast = go.AddComponent<explosion>();
            blast.taille = 2f;
            blast.timeToReset = 3;
            go.SetActive(true);
            // Step 3 applies the size 2, and steps 4, 5 and 6 each add 1, which gives 5.
            w.Steps(6);
            Assert.Equal(5f, go.transform.localScale.x);
            go.SetActive(false);
            go.SetActive(true);
            w.Steps(3);
            // Back at 2 after three steps, where a blast that kept its size would go on from 5.
            // taille is already one ahead, at 3, for the next step.
            Assert.Equal(2f, go.transform.localScale.x);
            Assert.Equal(3f, blast.taille);
        }

        [Fact]
        public void A_shock_drops_only_fighters_and_spares_parts_that_portals_move()
        {
            using var w = new WeaponWorld();
            var shock = new GameObject("Shock").AddComponent<electricity>();
            var t = WeaponWorld.Target(Vector2.zero);
            t.small.gameObject.AddComponent<teleportable>();

            // A ground block under some parent is not a fighter: nothing is switched off.
            var holder = new GameObject("Level");
            var ground = new GameObject("Block") { layer = Layers.Ground };
            ground.transform.SetParent(holder.transform, false);
            var groundCollider = ground.AddComponent<BoxCollider2D>();
            shock.Shock(groundCollider);
            Assert.True(groundCollider.enabled);
            Assert.Null(shock.ParentStick);

            shock.Shock(t.head.GetComponent<Collider2D>()!);
            Assert.False(t.head.GetComponent<Collider2D>()!.enabled);
            // Only the head was passed in; the limb drops too because the shock spreads from the
            // struck collider to the fighter's other parts.
            Assert.False(t.limb.GetComponent<Collider2D>()!.enabled);
            Assert.True(t.small.GetComponent<Collider2D>()!.enabled);
            Assert.Equal(RigidbodyConstraints2D.FreezeRotation, t.head.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, t.small.constraints);
        }

        [Fact]
        public void An_effect_made_for_team_zero_takes_the_owners_team()
        {
            using var w = new WeaponWorld();
            var root = new GameObject("Blast");
            var effect = root.AddComponent<Effect>();
            GameObject Part(int layer) => new GameObject("Part" + layer) { layer = layer };
            GameObject strike = Part(Layers.Weapon), ability = Part(Layers.AbilityBlue), plain = Part(0);
            effect.GameObjlayer = new GameObject?[] { strike, ability, plain };
            ColisionAera Area(bool blue, bool red)
            {
                var a = new GameObject("Area").AddComponent<ColisionAera>();
                a.ContactBlue = blue;
                a.ContactRed = red;
                return a;
            }
            effect.colAera = new ColisionAera?[] { Area(true, false), Area(false, true), Area(true, false) };
            var friendly = root.AddComponent<CollisionWeapon>();
            friendly.AttackOnlyEnnemy = true;
            friendly.BlueContact = true;
            var hostile = new GameObject("Hostile").AddComponent<CollisionWeapon>();
            hostile.AttackOnlyEnnemy = true;
            hostile.RedContact = true;
            effect.colWeap = new CollisionWeapon?[] { friendly, hostile };
            var tint = root.AddComponent<SpriteColTeam>();
            tint.sp = root.AddComponent<SpriteRenderer>();
            tint.colTeam = new ColorSheme { Colors = new[] { Color.blue, Color.red, Color.green, Color.magenta } };
            effect.colTeam = new COLOR_WEAPON?[] { tint };

            effect.Init(null, w.Owner(), 2);

            Assert.Equal((Layers.WeaponGreen, Layers.AbilityGreen, 0), (strike.layer, ability.layer, plain.layer));
            // The first and third areas start with the same flags but end differently: the first
            // stays on blue, the third is aimed at everyone except green, the owner's team. An
            // area's position in colAera therefore matters, not only its flags.
            Assert.Equal((true, false, false, false), Flags(effect.colAera[0]!));
            Assert.Equal((true, true, false, true), Flags(effect.colAera[1]!));
            Assert.Equal((true, true, false, true), Flags(effect.colAera[2]!));
            Assert.Equal((true, false, false, false), (friendly.BlueContact, friendly.RedContact, friendly.GreenContact, friendly.PurpleContact));
            Assert.Equal((true, true, false, true), (hostile.BlueContact, hostile.RedContact, hostile.GreenContact, hostile.PurpleContact));
            Assert.Equal(2, hostile.teamEffect);
            Assert.Equal(Color.green, tint.sp.color);
        }

        static (bool, bool, bool, bool) Flags(ColisionAera a) => (a.ContactBlue, a.ContactRed, a.ContactGreen, a.ContactPurple);

        /// <summary>
        /// A part keeps its kind and changes only its team. Layer 0 has no team and team 7 does not
        /// exist, so both return the layer unchanged.
        /// </summary>
        [Theory]
        [InlineData(Layers.Weapon, 2, Layers.WeaponGreen)]
        [InlineData(Layers.AbilityBlue, 3, Layers.AbilityViolet)]
        [InlineData(Layers.BlueBody, 1, Layers.RedBody)]
        [InlineData(0, 2, 0)]
        [InlineData(Layers.Weapon, 7, Layers.Weapon)]
        public void Parts_are_relayered_by_team(int layer, int team, int expected) =>
            Assert.Equal(expected, TeamLayers.Retarget(layer, team));

        [Fact]
        public void An_effector_aimed_at_its_own_team_keeps_only_the_owners_layer()
        {
            // The blue bit is swapped for the owner's red bit, and the ground bit, which belongs
            // to no team, is kept.
            int mask = (1 << Layers.BlueBody) | (1 << Layers.Ground);
            int result = TeamLayers.RetargetEffectorMask(mask, 1);
            Assert.Equal((1 << Layers.RedBody) | (1 << Layers.Ground), result);
        }

        [Fact]
        public void Projectiles_move_to_the_ability_layer_only_under_the_wall_rule()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Bolt") { layer = Layers.WeaponRed };
            var adapt = go.AddComponent<AdaptCollision>();
            adapt.setLay();
            // setLay reads the wall rule at the call, so the same bolt stays put now and moves on
            // the second call, still as red.
            Assert.Equal(Layers.WeaponRed, go.layer);
            w.Settings.bulletColWall = true;
            adapt.setLay();
            Assert.Equal(Layers.AbilityRed, go.layer);
        }
    }
}
