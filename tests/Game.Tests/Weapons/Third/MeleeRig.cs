using System;
using System.Reflection;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace Game.Tests.Weapons.Third
{
    /// <summary>The weapon sandbox with one third-arsenal weapon on the wielder, the shared sound source set.</summary>
    public sealed class MeleeRig<T> : IDisposable where T : WeaponController
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly T Cont;

        public MeleeRig(Template template, int slot = 0, int wielderTeam = 0, int dummyTeam = 1, float wielderScale = 1f,
            Vector2? dummyAt = null, Action<WeaponSandbox>? beforeEquip = null)
        {
            World = new WeaponWorld(11);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(wielderTeam, dummyTeam, dummyAt: dummyAt);
            if (wielderScale != 1f) Box.Wielder.transform.localScale = new Vector3(wielderScale, wielderScale, 1f);
            beforeEquip?.Invoke(Box);
            Cont = Box.Equip<T>(template, slot)!;
        }

        public PlayerDirection Wielder => Box.Wielder;

        public void Steps(int n) => World.Steps(n);

        public void Dispose()
        {
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    /// <summary>
    /// Records the continuous force a body has been given so far in each step, read after the weapons' own step
    /// (controllers run at −10, abilities at 0) and before the physics step spends it.
    /// </summary>
    [ExecutionOrder(50)]
    public sealed class ForceProbe : Behaviour
    {
        static readonly FieldInfo Pending = typeof(Rigidbody2D).GetField("force", BindingFlags.Instance | BindingFlags.NonPublic)!;
        static readonly FieldInfo MoveAsked = typeof(Rigidbody2D).GetField("moveRequested", BindingFlags.Instance | BindingFlags.NonPublic)!;
        static readonly FieldInfo MoveTarget = typeof(Rigidbody2D).GetField("moveTarget", BindingFlags.Instance | BindingFlags.NonPublic)!;

        public Rigidbody2D? body;
        public Vector2 Last;
        /// <summary>The position the body was asked to move to in the last step, or null when it was not.</summary>
        public Vector2? LastMove;
        /// <summary>Steps in which the body was asked to move.</summary>
        public int Moves;
        /// <summary>Run in the same step after the force was read (positions and velocities as the weapon saw them).</summary>
        public Action<ForceProbe>? OnRead;

        public static ForceProbe On(Rigidbody2D body)
        {
            var probe = new GameObject("ForceProbe").AddComponent<ForceProbe>();
            probe.body = body;
            return probe;
        }

        protected override void FixedUpdate()
        {
            if (body is null) return;
            Last = (Vector2)Pending.GetValue(body)!;
            LastMove = (bool)MoveAsked.GetValue(body)! ? (Vector2)MoveTarget.GetValue(body)! : null;
            if (LastMove is not null) Moves++;
            OnRead?.Invoke(this);
        }
    }

    /// <summary>Holds a fighter's stick at an angle to a weapon's axis (from one transform to another), every step before the weapons read it.</summary>
    [ExecutionOrder(-30)]
    public sealed class AxisStick : Behaviour
    {
        public PlayerDirection? playDir;
        public Transform? from, to;
        public float degrees;

        protected override void FixedUpdate()
        {
            if (playDir is null || from is null || to is null) return;
            Vector2 h = ((Vector2)(to.position - from.position)).normalized;
            float r = degrees * Mathf.Deg2Rad, c = Mathf.Cos(r), s = Mathf.Sin(r);
            playDir.direction = new Vector2(h.x * c - h.y * s, h.x * s + h.y * c);
            playDir.JoystickTouch = true;
        }
    }
}
