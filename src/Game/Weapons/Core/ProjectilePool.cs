using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The pooled-projectile routines the later arsenals share: building a pool once with its template checked,
    /// picking the next slot in turn (recalled if it still flies; the first idle one or nothing is
    /// <see cref="WeaponAbility"/>'s <c>FirstIdle</c>),
    /// placing a shot at the muzzle against or along the aim, the recoil, and the swap between a team's striking and
    /// running-ability layers.
    /// </summary>
    public static class ProjectilePool
    {
        /// <summary>The radians-to-degrees factor of the aim angle.</summary>
        public const float DegreesPerRadian = 57.29578f;

        /// <summary>The aim angle in degrees, atan2(y, x) × 57.29578.</summary>
        public static float AimAngle(Vector2 aim) => System.MathF.Atan2(aim.y, aim.x) * DegreesPerRadian;

        /// <summary>
        /// The projectile template of entry <paramref name="index"/>, or null with one log line naming
        /// <paramref name="owner"/> when the list is missing, too short or the entry empty.
        /// </summary>
        public static Template? TemplateAt(ParticleConteneur? list, int index, Object owner)
        {
            Template? template = list is not null && (uint)index < (uint)list.PartEclat.Length ? list.PartEclat[index] : null;
            if (template is null)
                Log.Warning(owner.name + ": no projectile template at entry " + index + " of "
                    + (list is null ? "a missing list" : "a list of " + list.PartEclat.Length) + "; it fires nothing");
            return template;
        }

        /// <summary>
        /// Fills every slot of <paramref name="slots"/> with a projectile made inactive from
        /// <paramref name="template"/> under <paramref name="parent"/> and given to its <see cref="EFFECT_CLASS"/> for
        /// the owner's team. A projectile without a body or an effect component is removed, leaves its slot empty and
        /// gives one log line for the whole pool. Returns the number of usable slots.
        /// </summary>
        public static int Fill(Rigidbody2D?[] slots, Template template, Transform? parent, Rigidbody2D? ownerBody,
            PlayerDirection? playDir, int team, Object owner)
        {
            int usable = 0;
            bool faulty = false;
            for (int i = 0; i < slots.Length; i++)
            {
                GameObject go = Object.InstantiateInactive(template, parent);
                var body = go.GetComponent<Rigidbody2D>();
                var effect = go.GetComponent<EFFECT_CLASS>();
                if (body is null || effect is null)
                {
                    faulty = true;
                    slots[i] = null;
                    Object.Destroy(go);
                    continue;
                }
                effect.Init(ownerBody, playDir, team);
                slots[i] = body;
                usable++;
            }
            if (faulty)
                Log.Warning(owner.name + ": projectile " + template.Name + " lacks a body or an effect component; it fires nothing");
            return usable;
        }

        /// <summary>
        /// The slot <paramref name="next"/> points at, idle or not, recalled (switched off) so it can start anew;
        /// <paramref name="next"/> moves on cyclically. Null for an empty pool or an empty slot.
        /// </summary>
        public static Rigidbody2D? NextInTurn(Rigidbody2D?[] slots, ref int next)
        {
            if (slots.Length == 0) return null;
            int i = (uint)next < (uint)slots.Length ? next : 0;
            next = (i + 1) % slots.Length;
            Rigidbody2D? b = slots[i];
            b?.gameObject.SetActive(false);
            return b;
        }

        /// <summary>
        /// Puts a shot at <paramref name="at"/> turned by <paramref name="angle"/> degrees, moves it by
        /// <paramref name="offset"/> along its own axes, zeroes its velocity when asked and switches it on.
        /// </summary>
        public static void Place(Rigidbody2D shot, Vector3 at, float angle, Vector2 offset, bool zeroVelocity)
        {
            Transform t = shot.transform;
            t.SetPositionAndRotation(at, angle);
            t.Translate(new Vector3(offset.x, offset.y, 0f), Space.Self);
            if (zeroVelocity) shot.velocity = Vector2.zero;
            shot.gameObject.SetActive(true);
        }

        /// <summary>
        /// The one effect object of a kind, placed and switched on even while it is still showing: a running one is
        /// moved, not restarted and not doubled.
        /// </summary>
        public static void PlaceKind(GameObject effect, Vector3 at, float angle)
        {
            effect.transform.SetPositionAndRotation(at, angle);
            effect.SetActive(true);
        }

        /// <summary>The bullet rule: turned to the aim + <paramref name="defaultRot"/> and pushed against the aim.</summary>
        public static void LaunchAgainstAim(Rigidbody2D shot, Vector3 at, Vector2 aim, float defaultRot, Vector2 offset, float speed, bool zeroVelocity = true)
        {
            Place(shot, at, AimAngle(aim) + defaultRot, offset, zeroVelocity);
            shot.AddForce(-aim * speed, ForceMode2D.Impulse);
        }

        /// <summary>The thrown rule: turned to the aim + <paramref name="defaultRot"/> and pushed along the aim.</summary>
        public static void LaunchAlongAim(Rigidbody2D shot, Vector3 at, Vector2 aim, float defaultRot, Vector2 offset, float speed, bool zeroVelocity = true)
        {
            Place(shot, at, AimAngle(aim) + defaultRot, offset, zeroVelocity);
            shot.AddForce(aim * speed, ForceMode2D.Impulse);
        }

        /// <summary>The recoil: a move request of <paramref name="body"/> by aim × force × the step length.</summary>
        public static void Recoil(Rigidbody2D body, Vector2 aim, float force) =>
            body.MovePosition(body.position + aim * (force * WeaponController.StepLength));

        /// <summary>
        /// A team's striking layer becomes its running-ability layer and back (9↔18, 12↔19, 24↔26, 25↔27); any
        /// other layer is kept.
        /// </summary>
        public static int SwapRunningLayer(int layer) => layer switch
        {
            Layers.Weapon => Layers.AbilityBlue,
            Layers.AbilityBlue => Layers.Weapon,
            Layers.WeaponRed => Layers.AbilityRed,
            Layers.AbilityRed => Layers.WeaponRed,
            Layers.WeaponGreen => Layers.AbilityGreen,
            Layers.AbilityGreen => Layers.WeaponGreen,
            Layers.WeaponViolet => Layers.AbilityViolet,
            Layers.AbilityViolet => Layers.WeaponViolet,
            _ => layer,
        };
    }
}
