using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Lamp
{
    /// <summary>
    /// The lamp's three powers in one ability, by the index it receives: 0 a fire ball and 2 a laser, both pushed along
    /// the flick from the lamp's mouth without their velocity reset first (one still flying is taken back and pushed
    /// again, the new push added to what it had), and 1 a flame shown at the mouth. The three objects are made once,
    /// at the first firing, and end by their own parts.
    /// </summary>
    public sealed class LampAbilities : ArsenalAbility
    {
        public const int Fire = 0, Flame = 1, Laser = 2;
        /// <summary>The turn of the fire ball and the flame about their own axis, in degrees.</summary>
        public const float Turn = -90f;
        public const float Volume = 0.8f;

        /// <summary>The flame's parent.</summary>
        public GameObject? arme;
        /// <summary>The lamp's body, owner of the effects.</summary>
        public Rigidbody2D? rb;
        /// <summary>Not used: the ability's own object is the place the powers start from.</summary>
        public Transform? SpawnPoint;
        /// <summary>The sound of each power, by index.</summary>
        public AudioClip?[] abilities = new AudioClip?[3];
        /// <summary>[0] the flame.</summary>
        public GameObject?[] obj = new GameObject?[1];
        /// <summary>[0] the fire ball, [1] the laser.</summary>
        public Rigidbody2D?[] bullets = new Rigidbody2D?[2];
        public float laserSpeed, fireSpeed;

        protected override void CreateEffects()
        {
            bullets[0] = Make(0, null)?.GetComponent<Rigidbody2D>();
            if (obj.Length > 0) obj[0] = Make(1, arme?.transform);
            if (bullets.Length > 1) bullets[1] = Make(2, null)?.GetComponent<Rigidbody2D>();
        }

        GameObject? Make(int index, Transform? parent)
        {
            Template? t = ProjectilePool.TemplateAt(ListPrefabEffect, index, this);
            return t is null ? null : CreateEffect(t, rb, parent);
        }

        protected override void OnActivated()
        {
            Vector3 at = transform.position;
            float angle = transform.angleZ;
            switch (numAb)
            {
                case Laser:
                    Push(bullets.Length > 1 ? bullets[1] : null, at, angle, laserSpeed);
                    break;
                case Flame:
                    if (obj.Length > 0 && obj[0] is { } flame)
                    {
                        flame.transform.SetPositionAndRotation(at, angle + Turn);
                        flame.SetActive(true);
                    }
                    break;
                case Fire:
                    Push(bullets.Length > 0 ? bullets[0] : null, at, angle + Turn, fireSpeed);
                    break;
                default:
                    return;
            }
            if ((uint)numAb < (uint)abilities.Length) Play(abilities[numAb], Volume);
        }

        void Push(Rigidbody2D? shot, Vector3 at, float angle, float speed)
        {
            if (shot is null) return;
            shot.transform.SetPositionAndRotation(new Vector3(at.x, at.y, 0f), angle);
            shot.position = new Vector2(at.x, at.y);
            shot.rotation = angle;
            shot.gameObject.SetActive(true);
            shot.AddForce(PowerHit * speed, ForceMode2D.Impulse);
        }
    }
}
