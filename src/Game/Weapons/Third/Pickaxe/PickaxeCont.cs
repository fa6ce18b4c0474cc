using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Pickaxe
{
    /// <summary>
    /// The pickaxe's controller: a head body (this object) welded to a handle body that the grip hinges to the hand,
    /// the pair hung 2.5 below the hand at equip time. At creation and at every ready step it draws one of three powers
    /// with equal chance and shows it: the head white, its ready gleam on, the drawn power's indicator alone on; at
    /// firing the head takes the cooling colour and the gleam goes out, the fired power's indicator staying on. A
    /// follower carried by the weapon leaves it at equip time and floats over the wearer's head, showing the ready
    /// power's colour (grey while cooling). Heavy impact push; steered after the test; shots leave against the flick.
    /// </summary>
    public sealed class PickaxeCont : DrawingController
    {
        public const float HangBelow = 2.5f;
        public const float HeadImpact = 1035f, HeadImpactRadius = 1.1f;
        public static readonly Color FollowerCooling = new Color(0.5f, 0.5f, 0.5f, 0.8f);

        static readonly ControllerProfile Shape = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            ImpactForce = HeadImpact,
            ImpactRadius = HeadImpactRadius,
        };

        /// <summary>One indicator per power.</summary>
        public GameObject?[] indic = System.Array.Empty<GameObject?>();
        /// <summary>[0] the head, tinted; [1] the ready gleam.</summary>
        public new SpriteRenderer?[] sp = new SpriteRenderer?[2];
        public Rigidbody2D? rbManche;
        public suiveur? suiv;
        /// <summary>The follower's sprite.</summary>
        public SpriteRenderer? suivSprite;

        protected override ControllerProfile Profile => Shape;
        public override bool FiresAgainstFlick => true;

        protected override void OnStart()
        {
            base.OnStart();
            ShowReadyPower();
        }

        protected override void OnReady()
        {
            base.OnReady();
            ShowReadyPower();
        }

        void ShowReadyPower()
        {
            if (sp.Length > 0 && sp[0] is { } head) head.color = Color.white;
            if (sp.Length > 1) sp[1]?.gameObject.SetActive(true);
            for (int i = 0; i < indic.Length; i++) indic[i]?.SetActive(false);
            if ((uint)AbilityActive < (uint)indic.Length) indic[AbilityActive]?.SetActive(true);
            if (suivSprite is not null && colSch is not null) suivSprite.color = colSch.At(AbilityActive);
        }

        protected override void AfterFired(int abilityIndex)
        {
            if (sp.Length > 0 && sp[0] is { } head && weapData is not null && weapData.col.Length > 0) head.color = weapData.col[0];
            if (sp.Length > 1) sp[1]?.gameObject.SetActive(false);
            if (suivSprite is not null) suivSprite.color = FollowerCooling;
        }

        protected override void OnEquipped()
        {
            // The handle left the head's hierarchy: bring the pair to the hand as one, then hang it below.
            Vector3 down = new Vector3(0f, -HangBelow, 0f);
            if (rbManche is not null && rbAttached is not null)
            {
                Vector3 shift = (Vector3)(rbAttached.position - (Vector2)rbManche.transform.position);
                transform.position += shift + down;
                rbManche.transform.position += shift + down;
                rbManche.constraints = RigidbodyConstraints2D.None;
            }
            else transform.position += down;
            if (Rb is not null) Rb.constraints = RigidbodyConstraints2D.None;
            if (suiv is not null)
            {
                suiv.Joueur = playDir?.tete?.gameObject;
                suiv.transform.SetParent(null, true);
            }
        }
    }
}
