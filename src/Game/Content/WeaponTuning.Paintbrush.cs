namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Paintbrush: the throw's running steps and cooldown, the steering factor.</summary>
        public const int PaintbrushThrowSteps = 10, PaintbrushCooldown = 90;
        public const float PaintbrushSteering = 300f;
        /// <summary>Paintbrush: blobs in the pool, each blob's bars, the throw impulse on the 0.12 blob (about 20 u/s).</summary>
        public const int PaintbrushBlobPool = 2, PaintbrushBarPool = 2;
        public const float PaintbrushThrowSpeed = 2.4f;
        public const float PaintbrushBlobGravity = 0.3f;
        /// <summary>Paintbrush: lifetimes in steps: a blob (a link lives 2 × its length more), a bar (+80 solid, +30 block).</summary>
        public const int PaintbrushBlobLife = 120, PaintbrushBarLife = 100;
        public const float PaintbrushBarMass = 1f;
        public const float PaintbrushBlockDamage = 0.08f, PaintbrushBlockPush = 30f;
    }
}
