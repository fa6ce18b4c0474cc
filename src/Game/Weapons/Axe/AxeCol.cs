using Engine.Core;
using Engine.Physics;

namespace HingeBrawl.Weapons.Axe
{
    /// <summary>The axe head's trigger: hands what enters it to the leap.</summary>
    public sealed class AxeCol : Behaviour
    {
        public AxeExplosion? axeAbility;

        protected override void OnTriggerEnter2D(Collider2D other) => axeAbility?.HeadContact(other.gameObject);
    }
}
