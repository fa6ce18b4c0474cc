using System;
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The standard effect object set-up: turns a template authored for team 0 facing team 1 into an object of the
    /// owner's team. Its <see cref="Init"/> re-layers the listed parts, aims its contact components and damage areas
    /// at the owner's enemies, retargets its effectors' masks and tints its colour parts. Other components of the
    /// object read <see cref="teamEffect"/>, <see cref="playDir"/> and <see cref="rbLink"/> afterwards.
    /// </summary>
    public sealed class Effect : EFFECT_CLASS
    {
        public GameObject?[] GameObjlayer = Array.Empty<GameObject?>();
        public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();
        public ColisionAera?[] colAera = Array.Empty<ColisionAera?>();
        public AreaEffector2D?[] areaEff = Array.Empty<AreaEffector2D?>();
        public PointEffector2D?[] PointEff = Array.Empty<PointEffector2D?>();
        public COLOR_WEAPON?[] colTeam = Array.Empty<COLOR_WEAPON?>();
        public int teamEffect;
        public PlayerDirection? playDir;
        public Rigidbody2D? rbLink;

        public override void Init(Rigidbody2D? ownerBody, PlayerDirection? playDir, int team)
        {
            teamEffect = team;
            this.playDir = playDir;
            rbLink = ownerBody;

            for (int i = 0; i < GameObjlayer.Length; i++)
                if (GameObjlayer[i] is { } go) go.layer = TeamLayers.Retarget(go.layer, team);

            for (int i = 0; i < colWeap.Length; i++)
            {
                if (colWeap[i] is not { } cw) continue;
                cw.teamEffect = team;
                cw.ChangeExplosMask(playDir);
                // A part aimed at team 0's enemies is aimed at the owner's; one aimed at team 0 itself stays so.
                if (cw.AttackOnlyEnnemy && cw.RedContact)
                {
                    cw.BlueContact = cw.RedContact = cw.GreenContact = cw.PurpleContact = true;
                    SetOwn(ref cw.BlueContact, ref cw.RedContact, ref cw.GreenContact, ref cw.PurpleContact, team);
                }
            }

            // From the first area aimed at team 0's enemies on, every area is aimed at the owner's enemies.
            bool aimed = false;
            for (int i = 0; i < colAera.Length; i++)
            {
                if (colAera[i] is not { } area) continue;
                if (!aimed && area.ContactRed && !area.ContactBlue) aimed = true;
                if (!aimed) continue;
                area.ContactBlue = area.ContactRed = area.ContactGreen = area.ContactPurple = true;
                SetOwn(ref area.ContactBlue, ref area.ContactRed, ref area.ContactGreen, ref area.ContactPurple, team);
            }

            for (int i = 0; i < areaEff.Length; i++)
                if (areaEff[i] is { } e) TeamLayers.RetargetEffector(e, team);
            for (int i = 0; i < PointEff.Length; i++)
                if (PointEff[i] is { } e) TeamLayers.RetargetEffector(e, team);

            for (int i = 0; i < colTeam.Length; i++) colTeam[i]?.InitColor(team);
        }

        /// <summary>Clears the owner team's flag (a team outside 0–3 clears none).</summary>
        static void SetOwn(ref bool blue, ref bool red, ref bool green, ref bool purple, int team)
        {
            switch (team)
            {
                case 0: blue = false; break;
                case 1: red = false; break;
                case 2: green = false; break;
                case 3: purple = false; break;
            }
        }
    }
}
