using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Fighters;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// Freezes a fighter in the pose it has: for a number of physics steps every body keeps its angle relative to the
    /// first body and the fighter's balance, legs, feet and movement are off. A new freeze restarts the count and
    /// re-reads the pose. Started by the fighter's health through <see cref="ActivCongel"/>.
    /// </summary>
    public sealed class congelation : Behaviour
    {
        public CharHP? charData;
        public int TimeCongel;
        public float[] relativeRot = Array.Empty<float>();

        public void ActivCongel(int steps)
        {
            enabled = true;
            TimeCongel = steps;
            List<Rigidbody2D> bodies = Bodies;
            if (relativeRot.Length != bodies.Count) relativeRot = new float[bodies.Count];
            for (int i = 0; i < bodies.Count; i++) relativeRot[i] = bodies[i].rotation - bodies[0].rotation;
            SetControl(false);
        }

        protected override void FixedUpdate()
        {
            List<Rigidbody2D> bodies = Bodies;
            for (int i = 1; i < bodies.Count && i < relativeRot.Length; i++)
                bodies[i].MoveRotation(bodies[0].rotation + relativeRot[i]);
            TimeCongel -= 1;
            // A count of 0 or less ends too: a freeze never lasts forever.
            if (TimeCongel <= 0)
            {
                enabled = false;
                SetControl(true);
            }
        }

        static readonly List<Rigidbody2D> NoBodies = new List<Rigidbody2D>();

        List<Rigidbody2D> Bodies => charData is not null ? charData.allRb : NoBodies;

        void SetControl(bool on)
        {
            PlayerDirection? pd = charData?.playerData;
            if (pd is null) return;
            for (int i = 0; i < pd.corps.Length; i++) if (pd.corps[i] is { } e) e.enabled = on;
            for (int i = 0; i < pd.pieds.Length; i++) if (pd.pieds[i] is { } f) f.enabled = on;
            for (int i = 0; i < pd.jambes.Length; i++) if (pd.jambes[i] is { } l) l.enabled = on;
            pd.enabled = on;
        }
    }
}
