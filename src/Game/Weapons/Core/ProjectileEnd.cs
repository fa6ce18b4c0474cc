using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The end-of-life countdown of a projectile after its first contact, shared by the projectile parts that end
    /// a few steps after they strike (<c>redPower</c>, the ball): a count of 5 after any contact, 4 after a weapon,
    /// 2 when the projectile ends at once, counted down once per step; the projectile ends in the step the count
    /// becomes exactly 1 (the 4th, 3rd or 1st step after the contact). A count at 0 or below means no end is pending;
    /// a second contact while one is pending does not restart it.
    /// </summary>
    public static class ProjectileEnd
    {
        public const int AfterContact = 5, AfterWeapon = 4, AtOnce = 2;

        /// <summary>Starts the countdown unless one is pending.</summary>
        public static void Start(ref int timeDestroy, bool weaponTouched, bool atOnce)
        {
            if (timeDestroy > 0) return;
            timeDestroy = AfterContact;
            if (weaponTouched) timeDestroy = AfterWeapon;
            if (atOnce) timeDestroy = AtOnce;
        }

        /// <summary>One step of the countdown; true in the step the projectile ends.</summary>
        public static bool Tick(ref int timeDestroy)
        {
            // A projectile in flight counts on below zero; the floor only keeps a very long flight from wrapping.
            if (timeDestroy > int.MinValue) timeDestroy -= 1;
            return timeDestroy == 1;
        }

        /// <summary>Takes the burst out from under the projectile, so that it stays where it is shown.</summary>
        public static void DetachBurst(Component? burst)
        {
            if (burst is not null && burst.transform.parent is not null) burst.transform.SetParent(null, true);
        }

        /// <summary>
        /// Shows the burst at <paramref name="at"/> in <paramref name="colour"/> at scale <paramref name="size"/>,
        /// unless it is still showing from an earlier end. Returns true when it was shown.
        /// </summary>
        public static bool ShowBurst(ParticleSystem? burst, Color colour, float size, Vector3 at)
        {
            if (burst is null || burst.gameObject.activeSelf) return false;
            burst.main.startColor = colour;
            burst.transform.localScale = new Vector3(size, size, 1f);
            burst.transform.position = at;
            burst.gameObject.SetActive(true);
            return true;
        }
    }
}
