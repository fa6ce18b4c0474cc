using Engine.Core;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The calls weapons make on a struck fighter's health, written once: each finds the <see cref="CharHP"/> on the
    /// struck part or above it and does nothing when there is none (a part of the map, a loose object, a fighter
    /// already gone), so no weapon reaches a missing fighter. Each returns the fighter it acted on, or null.
    /// </summary>
    public static class FighterCalls
    {
        /// <summary>Damage factors at or below this mean "takes no damage" (a match without bars): they are never raised.</summary>
        public const float NoDamageFactor = 0.1f;

        /// <summary>The fighter of a struck part: the health on the part or its parents, or null.</summary>
        public static CharHP? Of(GameObject? part) => part is null ? null : part.GetComponentInParent<CharHP>();

        /// <summary>Freezes the fighter of <paramref name="part"/> for <paramref name="steps"/> physics steps (a new freeze restarts the count).</summary>
        public static CharHP? Freeze(GameObject? part, float steps)
        {
            CharHP? hp = Of(part);
            hp?.congelat(steps);
            return hp;
        }

        /// <summary>Freezes the rotation of every body of the fighter for <paramref name="seconds"/>, stopping them first when asked.</summary>
        public static CharHP? Paralyse(GameObject? part, float seconds, bool stop)
        {
            CharHP? hp = Of(part);
            hp?.ParalyseReverseTimer(seconds, stop);
            return hp;
        }

        /// <summary>Sets the fighter spinning for <paramref name="seconds"/>.</summary>
        public static CharHP? Spin(GameObject? part, float seconds)
        {
            CharHP? hp = Of(part);
            hp?.StunTurnante(seconds);
            return hp;
        }

        /// <summary>Grows the fighter by half for <paramref name="seconds"/>, then back.</summary>
        public static void Grow(CharHP? hp, float seconds)
        {
            if (hp is null) return;
            hp.Bigger();
            hp.BiggerReverseTimer(seconds);
        }

        /// <summary>
        /// Sets the fighter's damage factor to <paramref name="factor"/> unless it takes no damage at all (0.1 or
        /// below), so a toughening never gives damage back to a fighter of a match without bars. Returns the factor it
        /// had, for <see cref="RestoreDamageFactor"/>.
        /// </summary>
        public static float SetDamageFactor(CharHP? hp, float factor)
        {
            if (hp is null) return 1f;
            float was = hp.damRedu;
            if (was > NoDamageFactor) hp.damRedu = factor;
            return was;
        }

        /// <summary>Gives back a damage factor saved by <see cref="SetDamageFactor"/>.</summary>
        public static void RestoreDamageFactor(CharHP? hp, float saved)
        {
            if (hp is not null && hp.damRedu > NoDamageFactor) hp.damRedu = saved;
        }

        /// <summary>
        /// A blow of <paramref name="damage"/> on <paramref name="part"/> scaled by its tag (head 0.83, limb 0.5,
        /// small limb 0.66, anything else 0) and the match's damage multiplier, dealt to <paramref name="hp"/> (the
        /// fighter a caller's test found) or else to the part's own fighter. Returns the amount dealt (0 when there is
        /// no fighter or the tag deals nothing).
        /// </summary>
        public static float DamageByTag(GameObject part, float damage, CharHP? hp = null)
        {
            hp ??= Of(part);
            float factor = CollisionWeapon.DamageFactor(part);
            if (hp is null || factor == 0f) return 0f;
            GameManager? gm = GameManager.instance;
            float amount = damage * factor * (gm is not null ? gm.damageMult : 1f);
            hp.ApplyDamage(amount);
            return amount;
        }
    }
}
