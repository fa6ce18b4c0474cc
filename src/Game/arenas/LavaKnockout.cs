using Engine;

namespace HingeBrawl
{
    /// <summary>
    /// A lethal strip: the first touch of a fighter's part knocks that fighter out and takes it off the living list,
    /// so the match controller can decide the match. Works as a solid surface or as a trigger.
    /// </summary>
    public sealed class LavaKnockout : Behaviour
    {
        /// <summary>More than a full health bar.</summary>
        const float Lethal = 100f;

        protected override void OnCollisionEnter2D(in Collision2D collision) => KnockOut(collision.gameObject);

        protected override void OnTriggerEnter2D(Collider2D other) => KnockOut(other.gameObject);

        static void KnockOut(GameObject part)
        {
            PlayerDirection? fighter = part.transform.parent?.GetComponent<PlayerDirection>();
            CharHP? hp = fighter?.CharData;
            if (fighter is null || hp is null || hp.Hp < 0f) return;
            hp.ApplyDamage(Lethal);
            StickmanManag? manager = StickmanManag.instance;
            if (manager is null || !manager.targets.Remove(fighter)) return;
            manager.StickmanRemoved();
        }
    }
}
