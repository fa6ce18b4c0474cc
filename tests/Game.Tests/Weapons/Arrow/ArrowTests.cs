/*
 * Puts one arrow into a fresh weapon world, hands it a contact through Touch, and counts the world
 * steps until its object goes inactive. Each test opens the WeaponWorld first, then builds the
 * arrow with Shoot, runs one step before the contact, and lets StepsToEnd do the counting. The
 * expected counts therefore start at the contact, not at the shot.
 */
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Arrow;
using Xunit;

namespace Game.Tests.Weapons.Arrow
{
    public class ArrowTests
    {
        static arrow Shoot(bool destroyOnHit = false)
        {
            // Created inactive so that DestroyOnHit is already set when SetActive first switches
            // the arrow on.
            GameObject go = Object.InstantiateInactive(new ArrowTemplate());
            var a = go.GetComponent<arrow>()!;
            a.DestroyOnHit = destroyOnHit;
            go.SetActive(true);
            return a;
        }

        /// <summary>Steps from the hit until the arrow is hidden.</summary>
        static int StepsToEnd(WeaponWorld w, arrow a)
        {
            // Counts from 1, so an arrow hidden by the first step gives 1. One still active after
            // 30 steps gives -1, which no expected count matches.
            for (int n = 1; n <= 30; n++)
            {
                w.Steps(1);
                if (!a.gameObject.activeSelf) return n;
            }
            return -1;
        }

        [Theory]
        [InlineData(Tags.Limb, false, 9)]
        [InlineData(Tags.SmallLimb, false, 9)]
        [InlineData(Tags.Ground, false, 2)]
        [InlineData(Tags.Wall, false, 2)]
        [InlineData(Tags.Weapon, true, 4)]
        [InlineData(Tags.Weapon, false, 11)]
        public void An_arrow_ends_a_fixed_number_of_steps_after_what_it_struck(string tag, bool destroyOnHit, int steps)
        {
            using var w = new WeaponWorld();
            arrow a = Shoot(destroyOnHit);
            w.Steps(1);
            Rigidbody2D struck = WeaponWorld.Body("Struck", tag, Layers.RedBody);
            a.Touch(struck.gameObject, struck);
            Assert.Equal(steps, StepsToEnd(w, a));
            Assert.True(a.shootExplosion!.activeSelf);
        }

        [Fact]
        public void A_limb_hit_then_the_ground_keeps_the_limb_delay_and_the_limb_gets_its_own_drag_back()
        {
            using var w = new WeaponWorld();
            arrow a = Shoot();
            w.Steps(1);
            Rigidbody2D shin = WeaponWorld.Body("Shin", Tags.SmallLimb, Layers.RedBody);
            // An unusual drag, so the last checks show that this body's own value came back and
            // not some fixed default.
            shin.drag = 0.7f;
            a.Touch(shin.gameObject, shin);
            Assert.Equal(arrow.SmallLimbDrag, shin.drag);
            Assert.True(a.joint!.enabled);
            // The floor has no body, hence the null. This second contact must not cut the limb's 9
            // steps down to the ground's 2.
            a.Touch(new GameObject("Floor") { tag = Tags.Ground, layer = Layers.Ground }, null);
            Assert.Equal(arrow.LimbDelay, a.TimeDestroy);
            Assert.Equal(9, StepsToEnd(w, a));
            Assert.Equal(0.7f, shin.drag);
            Assert.False(a.joint.enabled);
            Assert.Equal(0.05f, a.rb!.drag);
        }
    }
}
