using Engine.Core;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>Tints its sprite by the team whose striking layer it sits on, each time it is shown.</summary>
    public sealed class ColorShield : Behaviour
    {
        public SpriteRenderer? sp;
        public ColorSheme? colTeam;

        protected override void OnEnable()
        {
            if (sp is null || colTeam is null) return;
            int layer = gameObject.layer;
            for (int k = 0; k < Layers.TeamCount; k++)
                if (layer == Layers.Striking(k)) sp.color = colTeam.At(k);
        }
    }
}
