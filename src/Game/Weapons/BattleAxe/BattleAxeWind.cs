using System;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.BattleAxe
{
    /// <summary>
    /// The battle axe's wind: a gust laid along the flick at the axe, blowing against it; the gust ends itself.
    /// </summary>
    public sealed class BattleAxeWind : WeaponAbility
    {
        public BattleAxedCont? Axe;
        public Rigidbody2D? rbAxe;
        public AudioClip? wind;
        public GameObject? Flow;
        public float rotCor;

        protected override void CreateEffects() => Flow = BattleAxeFlow.Make(this, ListPrefabEffect, numAb, rbAxe);

        protected override void OnActivated()
        {
            Play(wind, 1f);
            if (Flow is null) return;
            Flow.SetActive(false);
            Flow.transform.SetPositionAndRotation(transform.position, MathF.Atan2(PowerHit.y, PowerHit.x) * InstanteProjectil.DegreesPerRadian + rotCor);
            Flow.SetActive(true);
        }
    }

    /// <summary>
    /// Drives a wind field: from each show its strength starts at 0 and grows by 1/7 a step, acting against the
    /// effector's set direction. Its object must end itself (a lifetime), or the push would grow without bound.
    /// </summary>
    public sealed class windEffect : Behaviour
    {
        public float windPower;
        public AreaEffector2D? ae;

        protected override void OnEnable()
        {
            windPower = 0f;
            if (ae is not null) ae.forceMagnitude = 0f;
        }

        protected override void FixedUpdate()
        {
            windPower += 1f;
            if (ae is not null) ae.forceMagnitude = -windPower / 7f;
        }
    }
}
