using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The ability protocol every ability shares. <see cref="activated"/> stores the owner, the team and the type,
    /// takes the flick direction, builds the ability's effect objects on its first activation only, and enables the
    /// component; each physics step then counts <see cref="time"/> down and the ability switches itself off at 0.
    /// An ability overrides <see cref="CreateEffects"/>, <see cref="OnActivated"/>, <see cref="Step"/> and
    /// <see cref="OnEnd"/> as it needs. Abilities rest disabled on their template.
    /// </summary>
    public abstract class WeaponAbility : ABILITY_CLASS
    {
        public PlayerDirection? playDir;
        /// <summary>Physics steps left while active.</summary>
        public int time;
        public float TotalTime;
        /// <summary>The flick direction at activation: the last stick direction held off centre.</summary>
        public Vector2 PowerHit;
        public int numAb;
        public int TeamAbi;
        /// <summary>The effect objects exist.</summary>
        public bool FirstTime;
        public ParticleConteneur? ListPrefabEffect;
        public AudioSource? source;

        protected override void Awake() => source = soundEffectManag.soundSfx;

        public override void activated(int durationSteps, PlayerDirection playDir, int typeWeapon, int team)
        {
            this.playDir = playDir;
            TeamAbi = team;
            numAb = typeWeapon;
            time = durationSteps;
            TotalTime = durationSteps;
            PowerHit = playDir.dirPower;
            if (!FirstTime)
            {
                source ??= soundEffectManag.soundSfx;
                CreateEffects();
                FirstTime = true;
            }
            OnActivated();
            enabled = true;
        }

        /// <summary>Abilities that end on an event of their own (a catch) rather than when their time runs out say false.</summary>
        protected virtual bool EndsWithTime => true;

        /// <summary>
        /// The later arsenals end an ability right after the count-down and then run the rest of the step; the first
        /// arsenal runs the step first and ends after it.
        /// </summary>
        protected virtual bool EndsBeforeStep => false;

        protected sealed override void FixedUpdate()
        {
            time -= 1;
            if (EndsBeforeStep)
            {
                EndIfOver();
                Step();
                return;
            }
            Step();
            EndIfOver();
        }

        void EndIfOver()
        {
            if (!EndsWithTime || time > 0) return;
            enabled = false;
            OnEnd();
        }

        /// <summary>Builds the effect objects or projectile pool, once, on the first activation.</summary>
        protected virtual void CreateEffects() { }

        /// <summary>Every activation, after the effects exist: show or launch them, play the sound.</summary>
        protected virtual void OnActivated() { }

        /// <summary>Each physics step while active, after the count-down.</summary>
        protected virtual void Step() { }

        /// <summary>When the time has run out and the ability has switched itself off.</summary>
        protected virtual void OnEnd() { }

        /// <summary>
        /// Creates an effect object from <paramref name="template"/> inactive (no callbacks run) and hands it to its
        /// <see cref="EFFECT_CLASS"/> for the owner's team.
        /// </summary>
        protected GameObject CreateEffect(Template template, Rigidbody2D? ownerBody, Transform? parent = null)
        {
            GameObject go = InstantiateInactive(template, parent);
            go.GetComponent<EFFECT_CLASS>()?.Init(ownerBody, playDir, TeamAbi);
            return go;
        }

        /// <summary>
        /// The first body of a pool whose object is inactive in the hierarchy, or null when every one is in use: the
        /// later arsenals throw nothing then (<see cref="NextIdle"/>'s fallback to the first entry is the first
        /// arsenal's own).
        /// </summary>
        protected static Rigidbody2D? FirstIdle(Rigidbody2D?[] pool)
        {
            for (int i = 0; i < pool.Length; i++)
                if (pool[i] is { } rb && !rb.gameObject.activeInHierarchy) return rb;
            return null;
        }

        /// <summary>
        /// Places a pooled body at <paramref name="at"/> turned to <paramref name="angle"/> degrees, at rest, and
        /// shows it; the caller then gives it its impulse.
        /// </summary>
        protected static void Launch(Rigidbody2D body, Vector3 at, float angle)
        {
            body.transform.SetPositionAndRotation(new Vector3(at.x, at.y, 0f), angle);
            body.velocity = Vector2.zero;
            body.angularVelocity = 0f;
            body.gameObject.SetActive(true);
        }

        /// <summary>The first inactive object of a pool, or the first one when all are in use (the first arsenal's rule).</summary>
        protected static GameObject? NextIdle(GameObject?[] pool)
        {
            for (int i = 0; i < pool.Length; i++)
                if (pool[i] is { } go && !go.activeSelf) return go;
            return pool.Length > 0 ? pool[0] : null;
        }

        /// <summary>Plays a clip on the shared sound source, if there is one.</summary>
        protected void Play(AudioClip? clip, float volume = 1f)
        {
            if (clip is not null && source is not null) source.PlayOneShot(clip, volume);
        }
    }
}
