using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Sword
{
    /// <summary>
    /// A blade's dash, shared by the sword, the katana, the scythe's lunge and the lance's couched charge: for the
    /// ability's whole duration the blade's body is moved along the flick held at firing (<see cref="WeaponAbility.PowerHit"/>)
    /// by <see cref="speedDash"/> × the step length each step, whatever the stick does meanwhile, carrying a flow
    /// effect made once at the first dash; a bar, when the weapon has one, drains from full to 1 ÷ duration.
    /// </summary>
    public sealed class SwordDash : ArsenalAbility
    {
        /// <summary>The flow effect's place on the blade.</summary>
        public static readonly Vector3 FlowAt = new Vector3(0f, 1.18f, 0f);

        /// <summary>The weapon's controller (not read).</summary>
        public WeaponController? sword;
        public Rigidbody2D? rbSword;
        /// <summary>The bar drained during the dash, if the weapon has one (its geometry is <see cref="gauge"/>'s): shown only while a dash runs.</summary>
        public SpriteRenderer? sp;
        /// <summary>The bar geometry shared with the controller's ready display; null for a weapon without a bar.</summary>
        public ReadyDisplay? gauge;
        public AudioClip? dashSound;
        public GameObject? Flow;
        public float speedDash;
        /// <summary>Where this blade carries its flow (the sword's place unless the weapon says otherwise).</summary>
        public Vector3 flowAt = FlowAt;

        protected override void CreateEffects()
        {
            if (rbSword is null) return;
            Template? flow = ProjectilePool.TemplateAt(ListPrefabEffect, numAb, this);
            if (flow is null) return;
            Flow = CreateEffect(flow, rbSword, rbSword.transform);
            Flow.transform.localPosition = flowAt;
        }

        protected override void OnActivated()
        {
            Play(dashSound);
            Flow?.SetActive(true);
            sp?.gameObject.SetActive(true);
        }

        protected override void Step()
        {
            // time is already counted down: the fill is taken from the count before it, full in the first step.
            if (gauge is not null && TotalTime > 0f) gauge.Fill((time + 1) / TotalTime);
            if (rbSword is not null) rbSword.MovePosition(rbSword.position + PowerHit * (speedDash * WeaponController.StepLength));
        }

        protected override void OnEnd()
        {
            Flow?.SetActive(false);
            sp?.gameObject.SetActive(false);
        }
    }
}
