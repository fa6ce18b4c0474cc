using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>Colours a particle system, and its trails when it has them, in the team's colour.</summary>
    public sealed class ParticleColTeam : COLOR_WEAPON
    {
        public ColorSheme? colTeam;
        public ParticleSystem? ps;

        public override void InitColor(int team)
        {
            if (colTeam is null || ps is null) return;
            Color c = colTeam.At(team);
            ps.main.startColor = c;
            if (!ps.trails.enabled) return;
            // Same key times and alphas, every colour key in the team colour.
            Gradient old = ps.trails.colorOverLifetime;
            GradientColorKey[] colours = old.colorKeys;
            for (int i = 0; i < colours.Length; i++) colours[i].color = c;
            var g = new Gradient();
            g.SetKeys(colours, old.alphaKeys);
            ps.trails.colorOverLifetime = g;
        }
    }
}
