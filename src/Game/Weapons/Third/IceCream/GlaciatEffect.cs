using Engine.Core;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.IceCream
{
    /// <summary>
    /// The freezing trigger of an ice-cream scoop: the first fighter body part that enters it freezes its fighter for
    /// <see cref="TimeCongel"/> physics steps (a fighter already frozen starts the count again) and the scoop hides.
    /// Anything else passes; a body part with no fighter above it freezes nobody and the scoop flies on.
    /// </summary>
    public sealed class GlaciatEffect : Behaviour
    {
        public int TimeCongel;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            GameObject part = other.gameObject;
            if (!TeamLayers.IsBodyLayer(part.layer)) return;
            CharHP? hp = FighterCalls.Freeze(part, TimeCongel);
            if (hp is not null) gameObject.SetActive(false);
        }
    }
}
