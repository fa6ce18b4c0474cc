/*
 * Drives each small weapon part through contacts in a bare physics world and counts steps of 0.02
 * s until it reacts, recovers or vanishes. Objects are placed or thrown by setting position and
 * velocity, and the world is then stepped, since contacts are only found during a step. Trigger
 * builds the trap-like parts, while Ball and StepsToEnd serve the ball tests. Fighters come from
 * WeaponWorld.Target as linked parts, so a test can strike one part and look for the effect on
 * another.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Weapons.Parts
{
    /// <summary>The small parts weapon templates put on projectiles, items and blades, each on its own in a bare world.</summary>
    public class SmallPartsTests
    {
        // ----- ball -----

        static (ball end, Rigidbody2D shot, ParticleSystem burst) Ball(string surfaceTag, int surfaceLayer)
        {
            // The surface is centred at y = −1 and is 1 high, so its top lies at −0.5. The ball of
            // radius 0.1 starts at 0 and falls 0.2 per step, which closes the gap of 0.4 in about
            // two steps.
            var surface = new GameObject("Surface") { tag = surfaceTag, layer = surfaceLayer };
            surface.transform.position = new Vector3(0f, -1f, 0f);
            surface.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
            // A kinematic body makes the surface a moving object to the physics without letting
            // the ball knock it away.
            if (surfaceTag == Tags.Weapon) surface.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var go = new GameObject("Ball") { layer = Layers.AbilityBlue };
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = 0.1f;
            var burstGo = new GameObject("Burst");
            burstGo.transform.SetParent(go.transform, false);
            var burst = burstGo.AddComponent<ParticleSystem>();
            burstGo.AddComponent<DestroyInTime>().timeToDesactive = 10;
            // The burst starts hidden, so finding it active later means that the ball showed it.
            burstGo.SetActive(false);
            var end = go.AddComponent<ball>();
            end.shootExplosion = burst;
            // Switching the object off and on lets code that runs on enabling see shootExplosion,
            // which was not yet set when the component was added. The velocity is given only after
            // that.
            go.SetActive(false);
            go.SetActive(true);
            rb.velocity = new Vector2(0f, -10f);
            return (end, rb, burst);
        }

        /// <summary>
        /// Waits for the first contact, seen as a running TimeDestroy or a ball already gone, then
        /// returns how many further steps the ball lasts. The contact step is not counted, so 0
        /// means it vanished on touching. The counting stops at 20, which then stands for a ball
        /// that never went.
        /// </summary>
        static int StepsToEnd(WeaponWorld w, ball end, System.Action? afterContact = null)
        {
            for (int i = 0; i < 50 && end.TimeDestroy <= 0 && end.gameObject.activeSelf; i++) w.Steps(1);
            Assert.True(end.TimeDestroy > 0 || !end.gameObject.activeSelf, "the ball never touched the surface");
            afterContact?.Invoke();
            int n = 0;
            while (end.gameObject.activeSelf && n < 20) { w.Steps(1); n++; }
            return n;
        }

        [Theory]
        [InlineData(false, Tags.Ground, Layers.Ground, 4)]
        [InlineData(false, Tags.Weapon, Layers.WeaponRed, 3)]
        [InlineData(true, Tags.Weapon, Layers.WeaponRed, 1)]
        public void A_ball_goes_in_the_4th_step_after_ground_the_3rd_after_a_weapon_the_1st_when_instant_and_bursts_where_it_went(bool instant, string tag, int layer, int steps)
        {
            using var w = new WeaponWorld();
            var (end, shot, burst) = Ball(tag, layer);
            // Set before stepping begins, so it is in force at the first contact.
            end.InstantDestroy = instant;
            // Thrown back at the surface after the first contact: the countdown is not restarted.
            Assert.Equal(steps, StepsToEnd(w, end, () => shot.velocity = new Vector2(0f, -10f)));
            // The burst has left the ball, since as a child it would vanish together with the
            // deactivated ball object.
            Assert.Null(burst.transform.parent);
            Assert.True(burst.gameObject.activeSelf);
            Assert.Equal(end.col, burst.main.startColor.color);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), end.col);
            Assert.Equal(2f, burst.transform.localScale.x, 4);
            Assert.Equal(shot.transform.position.x, burst.transform.position.x, 3);
        }

        /// <summary>
        /// With xTimeShot the ball goes in the contact step itself, hence 0. A violet ball lasts
        /// the usual 4 steps on ground and differs only in showing no burst.
        /// </summary>
        [Theory]
        [InlineData(true, false, 0)]
        [InlineData(false, true, 4)]
        public void A_ball_vanishing_on_the_ground_and_a_violet_ball_show_no_burst(bool xTimeShot, bool violet, int steps)
        {
            using var w = new WeaponWorld();
            var (end, _, burst) = Ball(Tags.Ground, Layers.Ground);
            end.xTimeShot = xTimeShot;
            end.IsViolet = violet;
            Assert.Equal(steps, StepsToEnd(w, end));
            Assert.False(burst.gameObject.activeSelf);
        }

        // ----- banana -----

        [Fact]
        public void A_banana_touched_twice_30_steps_apart_goes_50_steps_after_the_second_touch_and_a_weapon_knocks_it_away()
        {
            using var w = new WeaponWorld();
            var target = WeaponWorld.Target(new Vector2(0f, 0f));
            target.limb.transform.position = new Vector3(-5f, 0f, 0f);
            var go = new GameObject("Banana") { layer = Layers.Default };
            go.transform.position = new Vector3(0f, 5f, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.2f);
            var peel = go.AddComponent<banana>();
            peel.rb = rb;
            peel.timeStun = 1f;
            // A touch by a fighter enables the component, which is how Touch notices the contact.
            peel.enabled = false;
            w.Steps(1);

            // Pushes the peel into the limb from the right, waits for the touch, then parks it out
            // of reach at y = 5. timeDisapear counts up and starts again at a touch, so a value
            // below 2 marks a fresh one. This matters the second time, when the component is still
            // enabled from the first.
            void Touch()
            {
                rb.position = target.limb.position + new Vector2(0.45f, 0f);
                rb.velocity = new Vector2(-3f, 0f);
                for (int i = 0; i < 10 && !(peel.enabled && peel.timeDisapear < 2f); i++) w.Steps(1);
                Assert.True(peel.enabled, "the fighter never touched the peel");
                rb.position = new Vector2(0f, 5f);
                rb.velocity = Vector2.zero;
            }
            Touch();
            Assert.Same(target.hp, peel.unit);
            // 30 steps are fewer than LifeAfterStun, so the peel is still there to be touched
            // again.
            w.Steps(30);
            Touch();
            int left = 0;
            while (go.activeSelf && left < 80) { w.Steps(1); left++; }
            // Without a restart only about 20 steps would be left. The two steps of slack are
            // those the count may already have made inside Touch.
            Assert.InRange(left, banana.LifeAfterStun - 2, banana.LifeAfterStun);
            Assert.False(peel.enabled);

            // The result is the unit vector from the first point to the second.
            Assert.Equal(new Vector2(-1f, 0f), banana.PushDirection(new Vector3(1f, 0f, 0f), new Vector2(0f, 0f)));
            // The points are only 0.000001 apart. Such a tiny distance gives zero and not a
            // full-length push in a chance direction.
            Assert.Equal(Vector2.zero, banana.PushDirection(new Vector3(1f, 0f, 0f), new Vector2(1f, 0.000001f)));
        }

        // ----- BlockDes -----

        [Fact]
        public void A_block_darkens_to_0_04_after_16_blows_goes_at_the_17th_and_its_own_owners_weapon_takes_nothing()
        {
            using var w = new WeaponWorld();
            var owner = new GameObject("Owner");
            var go = new GameObject("Block") { layer = Layers.Default };
            go.transform.SetParent(owner.transform, false);
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            var sr = go.AddComponent<SpriteRenderer>();
            var block = go.AddComponent<BlockDes>();
            block.AppBlock = sr;
            Assert.Equal(1f, block.Hp);

            // The parent decides whose weapon it is: under the block's owner it is the owner's
            // own, with no parent it is a stranger's.
            Rigidbody2D Weapon(Transform? parent)
            {
                Rigidbody2D rb = WeaponWorld.Body("Blade", Tags.Weapon, Layers.WeaponRed);
                rb.transform.SetParent(parent, false);
                rb.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
                return rb;
            }
            // Drops the blade from y = 1.5 at 0.24 per step. It touches once its centre is at 0.7,
            // the block's top at 0.5 plus the radius of 0.2, which happens in about the fourth
            // step. The other steps let it bounce clear before it is placed again.
            void Blow(Rigidbody2D blade)
            {
                blade.position = new Vector2(0f, 1.5f);
                blade.velocity = new Vector2(0f, -12f);
                w.Steps(8);
            }
            Rigidbody2D own = Weapon(owner.transform);
            Blow(own);
            Assert.Equal(1f, block.Hp);
            // Moves the owner's blade well out of the way, so the blows that follow come from the
            // other one alone.
            own.position = new Vector2(30f, 0f);

            Rigidbody2D other = Weapon(null);
            for (int i = 0; i < 16; i++) Blow(other);
            // Each blow takes 0.06, so 16 of them leave 1 − 0.96 = 0.04 and the 17th goes below
            // zero.
            Assert.Equal(0.04f, block.Hp, 4);
            // The brightness is the remaining share of MaxHp, while alpha stays at 1, so the block
            // darkens without fading.
            Assert.Equal(0.04f / block.MaxHp, sr.color.r, 4);
            Assert.Equal(1f, sr.color.a);
            Blow(other);
            Assert.False(go.activeSelf);
            // Health and colour are back at their starting values once the block is gone, so it is
            // whole when it is shown again.
            Assert.Equal(1f, block.Hp);
            Assert.Equal(Color.white, sr.color);
        }

        // ----- DestroyOnHit -----

        [Fact]
        public void A_destroy_on_hit_part_goes_a_tenth_of_a_second_after_its_first_contact()
        {
            using var w = new WeaponWorld();
            var floor = new GameObject("Floor") { layer = Layers.Ground };
            floor.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
            Rigidbody2D part = WeaponWorld.Body("Part", "", Layers.Loose);
            part.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
            part.position = new Vector2(0f, 1f);
            part.velocity = new Vector2(0f, -20f);
            part.gameObject.AddComponent<DestroyOnHit>();
            int steps = 0;
            // The limit of 30 ends the loop for a part that never goes, and the range check below
            // then fails.
            while (part.gameObject.activeSelf && steps < 30) { w.Steps(1); steps++; }
            // About two steps to reach the floor, then five steps of 0.02 s.
            Assert.InRange(steps, 5, 9);
        }

        // ----- disemblr -----

        static GameObject Trigger<T>(Vector2 at, float radius = 0.5f) where T : Behaviour, new()
        {
            // Builds a trigger circle on the default layer and adds the tested component last, so
            // the collider is already there when the component starts.
            var go = new GameObject(typeof(T).Name) { layer = Layers.Default };
            go.transform.position = new Vector3(at.x, at.y, 0f);
            var cc = go.AddComponent<CircleCollider2D>();
            cc.radius = radius;
            cc.isTrigger = true;
            go.AddComponent<T>();
            return go;
        }

        /// <summary>
        /// Tests just the rotation bit, so other constraints on the body make no difference.
        /// </summary>
        static bool Paralysed(Rigidbody2D rb) => (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;

        [Fact]
        public void Of_two_fighters_entering_a_disemblr_0_3_s_apart_only_the_first_is_paralysed_for_1_5_s_at_rest()
        {
            using var w = new WeaponWorld();
            var trap = Trigger<disemblr>(Vector2.zero).GetComponent<disemblr>()!;
            var a = WeaponWorld.Target(new Vector2(-5f, 0f));
            var b = WeaponWorld.Target(new Vector2(5f, 0f));
            w.Steps(1);
            // The limb gets a speed so that the zero velocity below shows the paralysis stopping
            // it.
            a.limb.velocity = new Vector2(3f, 1f);
            a.limb.position = Vector2.zero;
            w.Steps(1);
            Assert.True(Paralysed(a.limb));
            // Only the limb entered the trap, yet the head is held too.
            Assert.True(Paralysed(a.head));
            Assert.Equal(Vector2.zero, a.limb.velocity);
            Assert.True(trap.Eletric);
            Assert.Same(a.hp.gameObject, trap.ParentStick);
            // These 14 steps and the next one put the second fighter's entry 15 steps, or 0.3 s,
            // after the first.
            w.Steps(14);
            b.limb.position = Vector2.zero;
            w.Steps(1);
            Assert.False(Paralysed(b.limb));
            // 1.5 s are 75 steps, and 16 have passed by now, counting the one in which the first
            // fighter entered. This stops at step 73, still paralysed, and the 4 steps below reach
            // 77, when it must be over.
            w.Steps(75 - 16 - 2);
            Assert.True(Paralysed(a.limb));
            w.Steps(4);
            Assert.False(Paralysed(a.limb));
            Assert.False(trap.Eletric);
        }

        // ----- dividBullet -----

        [Fact]
        public void A_team_1_cloak_ignores_other_teams_and_cloaks_its_own_for_0_6_s_giving_back_saved_layers_even_after_it_hid()
        {
            using var w = new WeaponWorld();
            GameObject bullet = Trigger<dividBullet>(Vector2.zero);
            var cloak = bullet.GetComponent<dividBullet>()!;
            cloak.cc = bullet.GetComponent<CircleCollider2D>();
            cloak.eff = bullet.AddComponent<Effect>();
            cloak.eff.teamEffect = 1;
            cloak.enabled = false;

            // For each foreign team a new fighter has all its parts put on that team's layer and
            // dips one limb into the trigger. It is then moved far off, so it cannot disturb the
            // next round.
            foreach (int layer in new[] { Layers.BlueBody, Layers.GreenBody, Layers.VioletBody })
            {
                var other = WeaponWorld.Target(new Vector2(-5f, 0f));
                foreach (Rigidbody2D rb in new[] { other.head, other.limb, other.small, other.torso }) rb.gameObject.layer = layer;
                other.limb.position = Vector2.zero;
                w.Steps(2);
                Assert.False(cloak.contact || cloak.fcont, "team on layer " + layer + " was cloaked");
                other.limb.position = new Vector2(-20f, 0f);
                w.Steps(1);
            }

            var own = WeaponWorld.Target(new Vector2(5f, 0f));
            // A part elsewhere than the team's body layer gets its own layer back, not the body layer.
            own.small.gameObject.layer = Layers.Loose;
            SpriteRenderer skin = own.head.gameObject.AddComponent<SpriteRenderer>();
            // No channel is 0 or 1, so the check at the end can tell a restored colour from one
            // reset to opaque white.
            skin.color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
            own.limb.position = Vector2.zero;
            w.Steps(1);
            // The cloak works in two stages: the entry sets fcont, and contact follows one step
            // later together with the changed layers.
            Assert.True(cloak.fcont);
            w.Steps(1);
            Assert.True(cloak.contact);
            Assert.Equal(Layers.Neutral, own.head.gameObject.layer);
            Assert.Equal(Layers.Neutral, own.small.gameObject.layer);
            // The cloaked sprite is faded to an alpha of 0.1 and stays listed in sp.
            Assert.Equal(0.1f, skin.color.a, 4);
            Assert.Contains(skin, cloak.sp);
            // The bullet is hidden in the middle of the cloak. The countdown has to go on
            // regardless, or the fighter would stay on the neutral layer.
            bullet.SetActive(false);
            // 0.6 s are 30 steps. After 25 the cloak still holds, and 6 more take it past the end.
            w.Steps(25);
            Assert.Equal(Layers.Neutral, own.head.gameObject.layer);
            w.Steps(6);
            Assert.Equal(Layers.RedBody, own.head.gameObject.layer);
            Assert.Equal(Layers.Loose, own.small.gameObject.layer);
            Assert.Equal(0.8f, skin.color.a, 4);
            Assert.Equal(0.2f, skin.color.r, 4);
            Assert.False(cloak.contact || cloak.fcont);
        }

        // ----- elecBlade -----

        [Theory]
        [InlineData("head", 0.83f)]
        [InlineData("limb", 0.5f)]
        [InlineData("small", 0.66f)]
        public void An_electric_blade_deals_damage_by_part_paralyses_0_6_s_and_rests_half_a_second(string part, float factor)
        {
            using var w = new WeaponWorld();
            w.Settings.damageMult = 1.5f;
            var spark = new GameObject("Spark");
            spark.transform.localScale = new Vector3(1f, 0.4f, 1f);
            spark.SetActive(false);
            var go = new GameObject("ElecBlade");
            // The object stays off until DAMAGE and elec are set, so the component first becomes
            // active with both in place.
            go.SetActive(false);
            var cc = go.AddComponent<CircleCollider2D>();
            cc.radius = 0.5f;
            cc.isTrigger = true;
            var blade = go.AddComponent<elecBlade>();
            blade.DAMAGE = 0.1f;
            spark.transform.SetParent(go.transform, false);
            blade.elec = spark.transform;
            go.SetActive(true);
            var t = WeaponWorld.Target(new Vector2(-5f, 0f));
            Rigidbody2D struck = part == "head" ? t.head : part == "limb" ? t.limb : t.small;
            w.Steps(1);
            // The blade has let go of the spark by the first step, so the spark no longer follows
            // it.
            Assert.Null(spark.transform.parent);
            struck.position = Vector2.zero;
            w.Steps(1);
            // For the head this is 1 − 0.1 × 1.5 × 0.83 = 0.8755. The torso was not touched but is
            // paralysed along with the struck part.
            Assert.Equal(1f - 0.1f * 1.5f * factor, t.hp.Hp, 4);
            Assert.True(Paralysed(t.torso));
            Assert.True(spark.activeSelf);
            // The spark's x scale has gone from 1 to 0.4, the same as its y.
            Assert.Equal(new Vector3(0.4f, 0.4f, 1f), spark.transform.localScale);
            Assert.True(blade.active);
            // Out and back in during the rest: nothing more.
            struck.position = new Vector2(-5f, 0f);
            w.Steps(2);
            struck.position = Vector2.zero;
            w.Steps(2);
            Assert.Equal(1f - 0.1f * 1.5f * factor, t.hp.Hp, 4);
            // 27 steps have now passed since the hit, just over the 25 that make half a second.
            // The part was put back at the blade's centre during the rest, and staying there does
            // not set off another strike.
            w.Steps(23);
            Assert.False(blade.active);
            // This makes 35 steps since the hit, past the 30 steps of the 0.6 s paralysis.
            w.Steps(8);
            Assert.False(Paralysed(t.torso));
        }

        [Fact]
        public void An_electric_blade_reverses_a_weapon_then_ignores_fighters_for_a_tenth_and_a_part_without_a_fighter_is_untouched()
        {
            using var w = new WeaponWorld();
            // No spark is assigned here, so the blade also has to work with elec unset.
            GameObject go = Trigger<elecBlade>(Vector2.zero);
            var blade = go.GetComponent<elecBlade>()!;
            blade.DAMAGE = 0.1f;
            Rigidbody2D weapon = WeaponWorld.Body("Blade", Tags.Weapon, Layers.WeaponRed);
            weapon.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
            // The two circles meet at a distance of 0.5 + 0.2 = 0.7 and the weapon covers 0.2 per
            // step, so it touches within the two steps.
            weapon.position = new Vector2(-0.9f, 0f);
            weapon.velocity = new Vector2(10f, 0f);
            w.Steps(2);
            Assert.True(blade.active);
            Assert.True(weapon.velocity.x < 0f, "the weapon went on at " + weapon.velocity);
            // The fighter appears right at the blade's centre during the rest, so its unchanged Hp
            // shows that the blade ignores it.
            var t = WeaponWorld.Target(new Vector2(0f, 0f));
            w.Steps(2);
            Assert.Equal(1f, t.hp.Hp);
            // A tenth of a second is 5 steps, much shorter than the 25 after striking a fighter,
            // so the blade is ready again by now.
            w.Steps(5);
            Assert.False(blade.active);

            Rigidbody2D loose = WeaponWorld.Body("LooseArm", Tags.Limb, Layers.RedBody);
            loose.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
            // Body and blade meet far above the earlier fighter and weapon, so nothing else can
            // set the blade off. Without a fighter behind the limb the blade does not even begin
            // its rest.
            loose.position = new Vector2(0f, 20f);
            go.transform.position = new Vector3(0f, 20f, 0f);
            w.Steps(2);
            Assert.False(blade.active);
        }
    }
}
