/*
 * Looks up a team number in a colour scheme and overwrites one sprite's colour with the result.
 */
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>Colours a sprite in the team's colour.</summary>
    public sealed class SpriteColTeam : COLOR_WEAPON
    {
        public ColorSheme? colTeam;
        public SpriteRenderer? sp;

        public override void InitColor(int team)
        {
            // If either reference is unset, the sprite silently keeps its current colour.
            if (colTeam is not null && sp is not null) sp.color = colTeam.At(team);
        }
    }
}
