using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Hammer
{
    /// <summary>
    /// The hammer's controller: a head body (this object, <see cref="WeaponController.Rb"/>) welded to a handle body
    /// (<see cref="rbManche"/>) that the grip hinges to the hand. Each step the head is pulled towards the stick the
    /// harder the further the hammer points away from it, except while the spin runs; the bar on the head fills over
    /// the cooldown and turns the team's colour when ready. While the spin runs, a fighter the head strikes is dragged
    /// along the swing in the next step (<see cref="Struck"/>). Also the dodgeball bat: it needs nothing of a match.
    /// </summary>
    public sealed class HammerCont : WeaponController
    {
        /// <summary>The bar's full height (local y scale), the top it fills down from, and its depth.</summary>
        public const float BarScale = 1.13649f, BarTop = 1.0231f, BarZ = -4.165527f;
        /// <summary>The steering grows by this much per degree between the hammer and the stick.</summary>
        public const float AngleFactor = 20f;
        public const float HeadImpact = 1035f, HeadImpactRadius = 1.1f;
        /// <summary>The drag of a struck body part, and of a struck weapon (across, across, along the swing).</summary>
        public const float BodyDrag = 0.9f, WeaponDragAcross = 0.5f, WeaponDragSwing = 4.5f;
        /// <summary>Below this length a direction of the drag counts as none.</summary>
        public const float NoDirectionBelow = 1e-5f;
        public static readonly Color Spent = new Color(0.2f, 0.2f, 0.2f, 1f);

        public CharHP? charData;
        /// <summary>The spin (a <see cref="HammerRotation"/>).</summary>
        public ABILITY_CLASS? RotationAttack;
        public Rigidbody2D? rbManche;
        public float compense;
        /// <summary>A fighter was struck during the spin: dragged in the next step.</summary>
        public bool frappe;
        public CharHP? corpAutre;
        /// <summary>True: a body part was struck; false: a weapon part.</summary>
        public bool type;
        /// <summary>The head's velocity at the end of the last step without a strike.</summary>
        public Vector2 veloce;
        public ColorSheme? colTeamIndic;

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            ReparentsJointObject = true,
            ImpactForce = HeadImpact,
            ImpactRadius = HeadImpactRadius,
            SpentTint = Spent,
        };

        protected override ControllerProfile Profile => Settings;
        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => RotationAttack;

        bool Spinning => RotationAttack is { } spin && spin.enabled;

        protected override void OnEquipped()
        {
            // The handle left the head's hierarchy: bring the pair to the hand as one, the grip on the hand.
            if (rbManche is not null && rbAttached is not null)
            {
                Vector3 shift = (Vector3)(rbAttached.position - (Vector2)rbManche.transform.position);
                transform.position += shift;
                rbManche.transform.position += shift;
                rbManche.constraints = RigidbodyConstraints2D.None;
            }
            if (Rb is not null) Rb.constraints = RigidbodyConstraints2D.None;
            ShowTeam();
        }

        /// <summary>The bar on the head as the cycle's ready display: grey and empty at firing, filling down from the top, the team's colour when full.</summary>
        public void SetUpBar()
        {
            if (sp is null) return;
            readyDisplay = new ReadyDisplay
            {
                Tinted = new SpriteRenderer?[] { sp },
                Source = ReadyColour.SchemeByTeam,
                Scheme = colTeamIndic,
                Bar = sp.transform,
                BarLength = BarScale,
                BarEmptyAt = new Vector3(0f, BarTop, BarZ),
                BarFullAt = new Vector3(0f, 0f, BarZ),
            };
        }

        /// <summary>The head is pulled along the stick by (20 × the angle to it + <see cref="WeaponController.maniement"/>) × 0.02; not while spinning.</summary>
        protected override void Steer()
        {
            if (Spinning || Rb is null || rbManche is null) return;
            Vector2 h = (Vector2)(transform.position - rbManche.transform.position);
            float c = WearerRoutines.AngleBetween(h, direction);
            Rb.AddForce(direction * ((AngleFactor * c + maniement) * StepLength));
        }

        protected override void AfterCycle()
        {
            if (frappe)
            {
                frappe = false;
                Drag();
                return;
            }
            if (Rb is not null) veloce = Rb.velocity;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Struck(collision.gameObject);

        /// <summary>
        /// The strike rule, while the spin runs: a fighter's body part, or a fighter's weapon part not on its way
        /// through a portal, marks that fighter to be dragged in the next step. A contact meeting both rules counts
        /// as a weapon strike. Teams are not tested: the layers keep the own team out.
        /// </summary>
        public void Struck(GameObject other)
        {
            if (!Spinning) return;
            if (TeamLayers.IsBodyLayer(other.layer) && WearerRoutines.FighterOf(other) is { } body)
            {
                corpAutre = body;
                frappe = true;
                type = true;
            }
            if (other.CompareTag(Tags.Weapon) && WearerRoutines.FighterOf(other) is { } wielder
                && !(other.GetComponent<teleportable>() is { } portal && portal.enabled))
            {
                corpAutre = wielder;
                frappe = true;
                type = false;
            }
        }

        /// <summary>
        /// Moves the struck fighter's main body along the wearer-to-fighter line, the hammer's axis and the swing.
        /// A fighter gone meanwhile, or without a main body, is not dragged.
        /// </summary>
        void Drag()
        {
            if (!corpAutre.Exists() || corpAutre!.corps is not { } corps || !corps.Exists()) return;
            if (playDir?.AvanceCorps is not { } pelvis || !pelvis.Exists() || rbManche is null) return;
            Vector2 b = Direction((Vector2)(corps.transform.position - pelvis.transform.position));
            Vector2 h = (Vector2)(transform.position - rbManche.transform.position);
            Vector2 v = Direction(veloce);
            Vector2 g = corps.position;
            corps.MovePosition(type ? g + BodyDrag * (b + h + v) : g + WeaponDragAcross * b + WeaponDragAcross * h + WeaponDragSwing * v);
        }

        static Vector2 Direction(Vector2 v) => v.magnitude > NoDirectionBelow ? v.normalized : Vector2.zero;

        void ShowTeam()
        {
            if (sp is not null && colTeamIndic is not null) sp.color = colTeamIndic.At(numTeam);
        }
    }
}
