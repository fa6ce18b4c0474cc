using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Guitar
{
    /// <summary>
    /// The guitar's three kinds in one ability, by the kind it receives: 0 a strum shock around the guitar that holds
    /// the guitar's rotation still for <see cref="TimeBlockStart"/> − 1 steps, 1 a rising note column made at the
    /// scene's top level that follows the spawn point while the ability runs and then stays, 2 a standing amp field on
    /// the guitar. One object per kind, made at the first firing and hidden by its own timer; one shown again is
    /// re-placed, not doubled. The rotation hold is the one flag this ability adds to the body, and it comes off on
    /// its 79th step, when the ability ends, or when another kind is played first, so a cut-short strum never leaves
    /// the guitar frozen.
    /// </summary>
    public sealed class GuitareAbilities : ArsenalAbility
    {
        public const int TimeBlockStart = 80;

        public GameObject? arme;
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? PowerAbilityMONTE, PowerAbilitySTAGNE, PowerAbilityATTACK;
        /// <summary>One effect object per kind.</summary>
        public GameObject?[] bullets = new GameObject?[3];
        /// <summary>Steps left of the rotation hold.</summary>
        public int TimeBlock = TimeBlockStart;

        /// <summary>The rotation hold is on (this ability set the flag).</summary>
        bool holding;
        bool holdWasOurs;

        protected override void CreateEffects()
        {
            for (int j = 0; j < bullets.Length; j++)
            {
                Template? t = ProjectilePool.TemplateAt(ListPrefabEffect, j, this);
                if (t is null) continue;
                GameObject go = CreateEffect(t, rb, j == GuitareCont.Column ? null : arme?.transform);
                go.SetActive(false);
                bullets[j] = go;
            }
        }

        protected override void OnActivated()
        {
            if ((uint)numAb >= (uint)bullets.Length) return;
            if (numAb != GuitareCont.Strum) ReleaseHold();
            if (bullets[numAb] is { } go)
            {
                Vector3 at = SpawnPoint is not null ? SpawnPoint.position : transform.position;
                go.transform.position = new Vector3(at.x, at.y, 0f);
                go.SetActive(true);
            }
            switch (numAb)
            {
                case GuitareCont.Amp: Play(PowerAbilitySTAGNE); break;
                case GuitareCont.Column: Play(PowerAbilityMONTE); break;
                case GuitareCont.Strum:
                    Play(PowerAbilityATTACK);
                    if (!holding)
                    {
                        holdWasOurs = WearerRoutines.AddOwnConstraint(rb, RigidbodyConstraints2D.FreezeRotation);
                        holding = true;
                    }
                    TimeBlock = TimeBlockStart;
                    break;
            }
        }

        protected override void Step()
        {
            if (numAb == GuitareCont.Column && SpawnPoint is not null && bullets.Length > GuitareCont.Column && bullets[GuitareCont.Column] is { } column)
            {
                Vector3 at = SpawnPoint.position;
                column.transform.position = new Vector3(at.x, at.y, 0f);
            }
            if (numAb == GuitareCont.Strum && holding)
            {
                TimeBlock -= 1;
                if (TimeBlock == 1) ReleaseHold();
            }
        }

        protected override void OnEnd() => ReleaseHold();

        protected override void OnDisable() => ReleaseHold();

        void ReleaseHold()
        {
            if (!holding) return;
            holding = false;
            WearerRoutines.RemoveOwnConstraint(rb, RigidbodyConstraints2D.FreezeRotation, holdWasOurs);
        }
    }
}
