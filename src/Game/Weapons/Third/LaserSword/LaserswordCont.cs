using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.LaserSword
{
    /// <summary>
    /// The laser sword's controller: one of three abilities (a force wave, an electric bolt, the throw) is drawn at
    /// random when it is made and at each ready step, shown by its own gem on the hilt (only the drawn one lit, none
    /// while cooling), and fired on the next release with its index as the type. The stick steers the sword only while
    /// no cooldown runs, in the hand or flying. <see cref="Distance"/>, the squared gap from the hand to the sword, is
    /// refreshed every step for the throw.
    /// </summary>
    public sealed class LaserswordCont : WeaponController
    {
        public const int AbilityCount = 3;
        public const int Force = 0, Electric = 1, Throw = 2;
        public const float HeadImpact = 1035f, HeadImpactRadius = 1.07f;

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            SteersOnlyWhenReady = true,
            SpentTint = Color.white,
            TypeSlot = TypeSlot.AbilityIndex,
            ImpactForce = HeadImpact,
            ImpactRadius = HeadImpactRadius,
        };

        /// <summary>One indicator per ability index.</summary>
        public GameObject?[] Indic = System.Array.Empty<GameObject?>();
        /// <summary>The squared distance from the hand to the sword, this step.</summary>
        public float Distance;

        protected override ControllerProfile Profile => Settings;

        protected override void OnStart()
        {
            Draw();
            for (int i = 0; i < Indic.Length; i++) Indic[i]?.SetActive(false);
            ShowDrawn();
        }

        protected override void AfterCountDown()
        {
            if (rbAttached is not null) Distance = (rbAttached.transform.position - transform.position).sqrMagnitude;
        }

        protected override void OnReady()
        {
            Draw();
            ShowDrawn();
        }

        protected override void OnFired(int abilityIndex)
        {
            for (int i = 0; i < Indic.Length; i++) Indic[i]?.SetActive(false);
        }

        /// <summary>Draws the next ability, each of the three with chance 1/3.</summary>
        public void Draw()
        {
            AbilityActive = Random.Range(0, AbilityCount);
            Log.Info("Laser sword: ability " + AbilityActive + " drawn");
        }

        void ShowDrawn()
        {
            if ((uint)AbilityActive < (uint)Indic.Length) Indic[AbilityActive]?.SetActive(true);
        }
    }
}
