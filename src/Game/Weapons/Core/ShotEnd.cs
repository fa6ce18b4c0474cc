using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The end of a pooled shot: it hides itself <see cref="lifeSteps"/> steps after each launch, and in the step after
    /// it strikes a fighter, a weapon or (when it meets the map) a surface, leaving its burst there if it has one. The
    /// hide waits a step so the shot's own contact component still deals its hit.
    /// </summary>
    public sealed class ShotEnd : Behaviour
    {
        public int lifeSteps = 60;
        /// <summary>Shown where the shot ends; detached from the shot on its first step so it stays put.</summary>
        public GameObject? burst;
        public AudioClip? endSound;
        public float endVolume = 0.5f;

        int age;
        bool ending;
        bool detached;

        protected override void OnEnable()
        {
            age = 0;
            ending = false;
        }

        protected override void FixedUpdate()
        {
            if (!detached && burst is not null)
            {
                burst.transform.SetParent(null);
                detached = true;
            }
            age += 1;
            if (ending) End(true);
            else if (age >= lifeSteps) End(false);
        }

        protected override void OnCollisionEnter2D(in Collision2D c) => Struck(c.gameObject);

        /// <summary>A contact with <paramref name="other"/>: the shot ends next step unless it is something it passes.</summary>
        public void Struck(GameObject other)
        {
            if (TeamLayers.IsBodyLayer(other.layer) || other.CompareTag(Tags.Weapon) || other.CompareTag(Tags.Ground)
                || other.CompareTag(Tags.Wall) || other.CompareTag(Tags.Terrain) || other.layer == Layers.Ground
                || other.layer == Layers.Loose || other.layer == Layers.Default)
                ending = true;
        }

        void End(bool withBurst)
        {
            if (withBurst && burst is not null)
            {
                burst.transform.position = transform.position;
                burst.SetActive(false);
                burst.SetActive(true);
                if (endSound is not null) soundEffectManag.soundSfx?.PlayOneShot(endSound, endVolume);
            }
            gameObject.SetActive(false);
        }
    }
}
