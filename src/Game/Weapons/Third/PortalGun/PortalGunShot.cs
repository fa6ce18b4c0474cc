using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.PortalGun
{
    /// <summary>
    /// The portal shot: the gun's two portal projectiles fired in turn (1, 0, 1, 0, …), each from the muzzle against
    /// the flick; a projectile still flying is taken back and fired again. On the first firing the two portals are
    /// handed to the wielder's team, hidden, and both they and the projectiles leave the gun to be free objects. A gun
    /// built with fewer than two projectiles or portals logs it once and fires nothing.
    /// </summary>
    public sealed class PortalGunShot : ArsenalAbility
    {
        /// <summary>The portal shots leave against the flick.</summary>
        public override bool FiresAgainstFlick => true;

        public GameObject? arme;
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? shot;
        public Rigidbody2D?[] bullets = System.Array.Empty<Rigidbody2D?>();
        public Effect?[] Portals = System.Array.Empty<Effect?>();
        public int portalNum;

        bool broken;

        protected override void CreateEffects()
        {
            if (bullets.Length < 2 || Portals.Length < 2)
            {
                broken = true;
                Log.Warning(name + ": a portal gun needs two projectiles and two portals; it fires nothing");
                return;
            }
            for (int i = 0; i < Portals.Length; i++)
            {
                if (Portals[i] is not { } portal) continue;
                portal.Init(rb, playDir, TeamAbi);
                portal.gameObject.SetActive(false);
            }
            for (int i = 0; i < Portals.Length; i++) Free(Portals[i]?.transform);
            for (int i = 0; i < bullets.Length; i++) Free(bullets[i]?.transform);
        }

        /// <summary>
        /// Hands the projectiles to the wielder's team at equip time (they ride under the gun until the first firing),
        /// so they meet its enemies and the map, never its own side.
        /// </summary>
        public void Arm(Fighters.PlayerDirection? wielder, int team)
        {
            for (int i = 0; i < bullets.Length; i++)
            {
                if (bullets[i] is not { } b) continue;
                b.GetComponent<EFFECT_CLASS>()?.Init(rb, wielder, team);
                if (TeamLayers.IsTeam(team)) b.gameObject.layer = HingeBrawl.Content.Layers.Ability(team);
            }
        }

        static void Free(Transform? t)
        {
            if (t is null) return;
            t.SetParent(null, true);
            t.angleZ = 0f;
        }

        protected override void OnActivated()
        {
            if (broken) return;
            portalNum = (portalNum + 1) % 2;
            if (bullets[portalNum] is { } projectile)
            {
                projectile.transform.position = SpawnPoint is not null ? SpawnPoint.position : transform.position;
                projectile.gameObject.SetActive(true);
                projectile.AddForce(-PowerHit * SpeedBullet, ForceMode2D.Impulse);
            }
            Play(shot);
        }
    }
}
