using Engine.Core;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Bow
{
    /// <summary>
    /// The bow's controller: its counter grows every step no run is going on, a run of <see cref="BowShot"/> starts
    /// whenever the ratio reaches 50 with the stick off centre, and firing the ability (multishot) stops the wearer,
    /// turns its feet, balance and legs off and shoots every 16 steps whatever the stick, with a draw five times as
    /// strong. The string runs straight between its ends, and is drawn back to the drawing hand past a ratio of 35.
    /// </summary>
    public sealed class BowCont : RepeatingShotController
    {
        /// <summary>The ratio past which the string is drawn to the hand.</summary>
        public const float DrawnString = 35f;

        public BowShot? FastShots;
        public Transform? AttachFil1, AttachFil2;

        protected override RepeatingShotAbility? Shots => FastShots;
        protected override float RunRatio => ShotRatio;

        protected override void AfterCountDown()
        {
            base.AfterCountDown();
            if (FastShots is null || !FastShots.Running) CoolDownShoot += 1;
        }

        protected override void OnReady() => ShowReady(AbilityActive);

        protected override int TuningIndex(int abilityIndex) => 0;

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => FastShots;

        protected override void AfterFired(int abilityIndex)
        {
            base.AfterFired(abilityIndex);
            setAttack(false);
        }

        public override void RunEnded(HingeBrawl.Fighters.PlayerDirection pd)
        {
            base.RunEnded(pd);
            setAttack(true);
        }

        /// <summary>The wearer's feet, balance and legs on or off together.</summary>
        public void setAttack(bool on) => WearerRoutines.SetStandingParts(playDir, on);

        protected override void LateUpdate()
        {
            if (AttachFil1 is null || AttachFil2 is null) return;
            bool drawn = FastShots is not null && FastShots.Running && Ratio > DrawnString && Bras is not null;
            SetString(AttachFil1.position, drawn ? (Engine.Mathematics.Vector3)Bras!.position : AttachFil1.position, AttachFil2.position);
        }
    }
}
