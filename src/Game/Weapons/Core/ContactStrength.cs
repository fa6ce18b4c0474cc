namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The damage and the four knock-back factors of a contact component, saved before an ability strengthens the
    /// weapon and put back when it ends. Saved once per strengthening: a second save while strengthened would keep
    /// the raised values.
    /// </summary>
    public struct ContactStrength
    {
        public float DAMAGE, chocpowerWeapon, chocpowerTete, chocpowerMember, chocpowerSmallMember;
        public bool Saved;

        /// <summary>Saves the component's values unless some are saved already.</summary>
        public void Save(CollisionWeapon c)
        {
            if (Saved) return;
            DAMAGE = c.DAMAGE;
            chocpowerWeapon = c.chocpowerWeapon;
            chocpowerTete = c.chocpowerTete;
            chocpowerMember = c.chocpowerMember;
            chocpowerSmallMember = c.chocpowerSmallMember;
            Saved = true;
        }

        /// <summary>Puts the saved values back, if any.</summary>
        public void Restore(CollisionWeapon c)
        {
            if (!Saved) return;
            c.DAMAGE = DAMAGE;
            c.chocpowerWeapon = chocpowerWeapon;
            c.chocpowerTete = chocpowerTete;
            c.chocpowerMember = chocpowerMember;
            c.chocpowerSmallMember = chocpowerSmallMember;
            Saved = false;
        }
    }
}
