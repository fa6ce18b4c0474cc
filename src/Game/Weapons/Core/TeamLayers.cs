using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// Turns the team-0 form of weapon and effect templates (parts on 8, 9, 18; effector masks aimed at team 1)
    /// into the form of another team.
    /// </summary>
    public static class TeamLayers
    {
        public static bool IsTeam(int team) => (uint)team < Layers.TeamCount;

        public static bool IsBodyLayer(int layer) =>
            layer == Layers.BlueBody || layer == Layers.RedBody || layer == Layers.GreenBody || layer == Layers.VioletBody;

        /// <summary>
        /// The layer of a team-0 part for <paramref name="team"/>: 8, 9 and 18 map to that team's body, striking and
        /// ability layer; any other layer, or a team outside 0–3, leaves it as it is.
        /// </summary>
        public static int Retarget(int layer, int team)
        {
            if (!IsTeam(team)) return layer;
            return layer switch
            {
                Layers.BlueBody => Layers.Body(team),
                Layers.Weapon => Layers.Striking(team),
                Layers.AbilityBlue => Layers.Ability(team),
                _ => layer,
            };
        }

        /// <summary>A team's striking layer (9, 12, 24, 25) to its running-ability layer (18, 19, 26, 27); any other layer stays.</summary>
        public static int ToAbility(int layer)
        {
            for (int t = 0; t < Layers.TeamCount; t++)
                if (layer == Layers.Striking(t)) return Layers.Ability(t);
            return layer;
        }

        /// <summary>A team's running-ability layer back to its striking layer; any other layer stays.</summary>
        public static int ToStriking(int layer)
        {
            for (int t = 0; t < Layers.TeamCount; t++)
                if (layer == Layers.Ability(t)) return Layers.Striking(t);
            return layer;
        }

        /// <summary>
        /// Retargets the bits of one quad of team layers <paramref name="l0"/>–<paramref name="l3"/> in
        /// <paramref name="mask"/>. A mask holding team 0's layer but not team 1's is aimed at the own team and keeps
        /// only the owner's bit; one holding team 1's but not team 0's is aimed at the enemies and gets every team but
        /// the owner's; any other mask, or a team outside 0–3, is unchanged. Bits outside the quad are kept.
        /// </summary>
        public static int RetargetMask(int mask, int team, int l0, int l1, int l2, int l3)
        {
            if (!IsTeam(team)) return mask;
            bool b0 = (mask & (1 << l0)) != 0, b1 = (mask & (1 << l1)) != 0;
            if (b0 == b1) return mask;
            int quad = (1 << l0) | (1 << l1) | (1 << l2) | (1 << l3);
            int own = 1 << (team switch { 0 => l0, 1 => l1, 2 => l2, _ => l3 });
            mask &= ~quad;
            return b0 ? mask | own : mask | (quad & ~own);
        }

        /// <summary>The three retargets an effector mask gets: body, striking and ability quads.</summary>
        public static int RetargetEffectorMask(int mask, int team)
        {
            mask = RetargetMask(mask, team, Layers.BlueBody, Layers.RedBody, Layers.GreenBody, Layers.VioletBody);
            mask = RetargetMask(mask, team, Layers.Weapon, Layers.WeaponRed, Layers.WeaponGreen, Layers.WeaponViolet);
            return RetargetMask(mask, team, Layers.AbilityBlue, Layers.AbilityRed, Layers.AbilityGreen, Layers.AbilityViolet);
        }

        /// <summary>
        /// Aims <paramref name="effector"/> at <paramref name="team"/>'s targets, always from the mask it was authored
        /// with, so retargeting it again (a fighter's impact object is retargeted by the fighter and by each weapon it
        /// equips) gives the same mask.
        /// </summary>
        public static void RetargetEffector(Effector2D effector, int team) =>
            effector.colliderMask = RetargetEffectorMask(AuthoredMask.Of(effector), team);
    }
}
