using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Paintbrush
{
    /// <summary>
    /// The paintbrush's ink throw: the first idle blob of its pool (free objects made at the first throw, each told
    /// its ability) leaves the bristles turned to the aim (+ <see cref="defaultRot"/>) with the impulse
    /// <see cref="ArsenalAbility.SpeedBullet"/> × the aim. The splash sound plays whether or not a blob was free.
    /// </summary>
    public sealed class PaintbrushInk : ArsenalAbility
    {
        /// <summary>The brush body: owner of the blobs and the start of their ink lines.</summary>
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? ink;
        public Rigidbody2D?[] bullets = System.Array.Empty<Rigidbody2D?>();
        public float defaultRot = 90f;

        /// <summary>The blob thrown by the last firing, or null when none was free.</summary>
        public Rigidbody2D? LastThrown { get; private set; }

        protected override void CreateEffects()
        {
            Template? template = ProjectilePool.TemplateAt(ListPrefabEffect, numAb, this);
            if (template is null) return;
            ProjectilePool.Fill(bullets, template, null, rb, playDir, TeamAbi, this);
            for (int i = 0; i < bullets.Length; i++)
                if (bullets[i]?.GetComponent<Encre>() is { } blob) blob.inkAb = this;
        }

        protected override void OnActivated()
        {
            Play(ink);
            LastThrown = FirstIdle(bullets);
            if (LastThrown is not { } blob) return;
            Vector3 at = SpawnPoint is not null ? SpawnPoint.position : transform.position;
            Launch(blob, at, Mathf.Atan2(PowerHit.y, PowerHit.x) * Mathf.Rad2Deg + defaultRot);
            blob.AddForce(PowerHit * SpeedBullet, ForceMode2D.Impulse);
        }
    }
}
