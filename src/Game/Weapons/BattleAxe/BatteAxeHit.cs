/*
 * Drives the battle axe's strike from a step counter that runs down, and makes and places the
 * axe's effect objects. OnActivated records the starting count, and Step compares the time left
 * with it to choose wind-up, drive or burst. The static helper keeps no state: each ability holds
 * the object Make returns, and the strike and the throw hand it back to Place.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.BattleAxe
{
    /// <summary>
    /// The battle axe's strike: a one-step wind-up against the flick, then a hard drive along it for steps 3 to 21,
    /// and on step 22 the shock bursts at the axe with its sound.
    /// </summary>
    public sealed class BatteAxeHit : WeaponAbility
    {
        public const int ShockStep = 22;

        public BattleAxedCont? Axe;
        public Rigidbody2D? rbAxe;
        public int maxTime;
        public AudioClip? PowerPunch;
        public GameObject? Flow;
        public float speedDash;

        protected override void CreateEffects() => Flow = BattleAxeFlow.Make(this, ListPrefabEffect, numAb, rbAxe);

        protected override void OnActivated()
        {
            maxTime = time;
            BattleAxeFlow.Place(Flow, transform.position, false);
        }

        protected override void Step()
        {
            if (time <= 0) Flow?.SetActive(false);
            Rigidbody2D? manche = Axe?.rbManche, head = Axe?.Rb;
            // With maxTime 30, a time left of 29 pulls back, 28 matches neither branch, and 27
            // down to 9 drive forward at 2.5 times the wind-up's force. The burst follows at 8, so
            // a strike shorter than 22 steps would not reach it.
            if (time > maxTime - 2) Drive(manche, head, -PowerHit * speedDash);
            else if (time > maxTime - ShockStep && time < maxTime - 2) Drive(manche, head, PowerHit * (speedDash * 2.5f));
            if (time == maxTime - ShockStep)
            {
                BattleAxeFlow.Place(Flow, (head ?? rbAxe)?.position ?? (Vector2)transform.position, true);
                Play(PowerPunch, 0.6f);
            }
        }

        static void Drive(Rigidbody2D? a, Rigidbody2D? b, Vector2 f)
        {
            // Each body gets the full force, so the welded pair receives it twice over.
            a?.AddForce(f);
            b?.AddForce(f);
        }
    }

    /// <summary>The effect object each battle-axe ability makes once and shows where it strikes.</summary>
    static class BattleAxeFlow
    {
        public static GameObject? Make(WeaponAbility owner, ParticleConteneur? list, int index, Rigidbody2D? body)
        {
            // The unsigned cast turns a negative index into a huge one, so one test covers both
            // ends.
            Template? t = list is not null && (uint)index < (uint)list.PartEclat.Length ? list.PartEclat[index] : null;
            if (t is null) return null;
            // Created inactive, so Init can hand over the wearer and the team before the effect
            // first shows.
            GameObject go = Object.InstantiateInactive(t);
            go.GetComponent<EFFECT_CLASS>()?.Init(body, owner is WeaponAbility a ? a.playDir : null, owner.TeamAbi);
            return go;
        }

        public static void Place(GameObject? flow, Vector2 at, bool on)
        {
            if (flow is null) return;
            // Switched off first, so that an effect still showing is enabled anew and starts from
            // its beginning.
            flow.SetActive(false);
            flow.transform.position = new Vector3(at.x, at.y, 0f);
            if (on) flow.SetActive(true);
        }
    }
}
