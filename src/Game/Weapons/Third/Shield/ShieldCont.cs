using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Shield
{
    /// <summary>
    /// The shield's controller: one of its three abilities (grow, throw, shock arc) is drawn at random when it is made
    /// and again at every ready step (the same one may come again), shown by the face's colour (<c>colSch</c>, the
    /// colour of each ability by index), white
    /// while cooling, and fired on the next release. Steered after the arm and fire test, in every step.
    /// </summary>
    public sealed class ShieldCont : WeaponController
    {
        public const int AbilityCount = 3;
        public const int Grow = 0, Throw = 1, Arc = 2;

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            SpentTint = Color.white,
        };

        protected override ControllerProfile Profile => Settings;

        protected override void OnStart()
        {
            Draw();
            readyDisplay?.Tint(readyDisplay.ReadyColourFor(weapData, AbilityActive, numTeam));
        }

        // The ready display tints the face by the new draw right after this.
        protected override void OnReady() => Draw();

        /// <summary>Draws the next ability, each of the three with chance 1/3.</summary>
        public void Draw()
        {
            AbilityActive = Random.Range(0, AbilityCount);
            Log.Info("Shield: ability " + AbilityActive + " drawn");
        }
    }
}
