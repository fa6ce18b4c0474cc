using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The collider mask an effector was authored with, recorded the first time it is retargeted. Every later
    /// retarget starts again from it: a mask already aimed at one team reads like a different authored mask
    /// (team 1's enemies look like "team 0 itself"), so retargeting the live mask flips it back and forth.
    /// A cloned object keeps the record of its original.
    /// </summary>
    public sealed class AuthoredMask : Behaviour
    {
        public Effector2D? Effector;
        public int Mask;

        /// <summary>The authored mask of <paramref name="effector"/>: its live mask when it was first asked about.</summary>
        public static int Of(Effector2D effector)
        {
            var records = new List<AuthoredMask>(2);
            effector.gameObject.GetComponents(records);
            for (int i = 0; i < records.Count; i++)
                if (ReferenceEquals(records[i].Effector, effector)) return records[i].Mask;

            AuthoredMask record = effector.gameObject.AddComponent<AuthoredMask>();
            record.Effector = effector;
            record.Mask = effector.colliderMask;
            return record.Mask;
        }
    }
}
