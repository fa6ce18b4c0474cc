/*
 * Keeps one fighter's health, team and condition flags for the damage code to read and change.
 * InitPlayer passes the team and type on to the linked PlayerDirection, if there is one.
 */
using Engine;

namespace HingeBrawl
{
    /// <summary>A fighter's health: 1 full, 0 or less knocked out.</summary>
    public sealed class CharHP : Behaviour
    {
        public int TeamP;
        public float Hp = 1f;
        public bool death;
        public bool stun;
        public PlayerDirection? playerData;
        /// <summary>The torso, which follows a struck limb.</summary>
        public Rigidbody2D? corps;
        /// <summary>Every body part of the fighter.</summary>
        public Rigidbody2D[] allRb = System.Array.Empty<Rigidbody2D>();

        public void InitPlayer(int team, int type)
        {
            TeamP = team;
            if (playerData is not null)
            {
                playerData.Team = team;
                playerData.Type = type;
            }
        }

        /// <summary>
        /// Only subtracts: there is no lower limit and death stays untouched. A lava hit of 100 on
        /// full health leaves -99, and that negative value makes LavaKnockout ignore later touches.
        /// </summary>
        public void ApplyDamage(float amount) => Hp -= amount;

        public void stunAct(float seconds) { }

        public void StunTurnante(float seconds) { }

        public void ParalyseReverseTimer(float seconds, bool stop) { }

        public void congelat(float strength) { }

        public void Bigger() { }

        public void BiggerReverseTimer(float seconds) { }
    }
}
