using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A block that weapons break: each blow of a weapon of another owner (its parent is not the block's parent) takes
    /// <see cref="HitLoss"/> of its health and darkens it to its health's share, with one of three hit sounds at that
    /// volume; at no health it is gone (with the default full health, the 17th blow). Switching it off mends it.
    /// </summary>
    public sealed class BlockDes : Behaviour
    {
        public const float HitLoss = 0.06f;

        public float Hp;
        public float MaxHp = 1f;
        public SpriteRenderer? AppBlock;
        public AudioSource? source;
        public AudioClip? CoupArme1, CoupArme2, CoupArme3;
        /// <summary>Plays the hit sounds.</summary>
        public bool Block;
        /// <summary>Declared; the block does not use it.</summary>
        public GameManager? Manager;

        protected override void Awake()
        {
            Hp = MaxHp;
            if (Block) source = soundEffectManag.soundSfx;
        }

        protected override void OnDisable()
        {
            Hp = MaxHp;
            if (AppBlock is not null) AppBlock.color = Color.white;
        }

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            GameObject other = c.gameObject;
            if (!other.CompareTag(Tags.Weapon) || other.transform.parent == transform.parent) return;
            Hp -= HitLoss;
            if (!(Hp > 0f))
            {
                gameObject.SetActive(false);
                return;
            }
            float r = MaxHp > 0f ? Hp / MaxHp : 0f;
            if (AppBlock is not null) AppBlock.color = new Color(r, r, r, 1f);
            if (!Block) return;
            source ??= soundEffectManag.soundSfx;
            int pick = Engine.Mathematics.Random.Range(0, 3);
            AudioClip? clip = pick == 0 ? CoupArme1 : pick == 1 ? CoupArme2 : CoupArme3;
            if (clip is not null) source?.PlayOneShot(clip, Hp);
        }
    }
}
