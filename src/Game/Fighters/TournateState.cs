using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// The spinning stun: the torso and pelvis lose their balance, drag hard and take an angular impulse every
    /// step in one random direction until the stun ends. A second start while one runs is ignored.
    /// </summary>
    public sealed class TournateState : Behaviour
    {
        public bool Active;
        public Rigidbody2D? Corps1;
        public Rigidbody2D? Corps2;
        public Equilibre? Equil1;
        public Equilibre? Equil2;
        public float rotSide = 500f;

        public void ActivStun(float seconds)
        {
            Log.Info("Spinning stun");
            if (Active) return;
            if (Corps1 is not null) Corps1.drag = 100f;
            if (Corps2 is not null) Corps2.drag = 100f;
            if (Equil1 is not null) Equil1.enabled = false;
            if (Equil2 is not null) Equil2.enabled = false;
            rotSide = Random.Range(0, 2) == 0 ? -500f : 500f;
            Invoke(nameof(RemoveStun), seconds);
            Active = true;
            enabled = true;
        }

        protected override void FixedUpdate()
        {
            if (Corps1 is not null) Corps1.AddTorque(rotSide * 0.02f, ForceMode2D.Impulse);
            if (Corps2 is not null) Corps2.AddTorque(rotSide * 0.02f, ForceMode2D.Impulse);
        }

        public void RemoveStun()
        {
            Log.Info("Spinning stun over");
            Active = false;
            if (Corps1 is not null) Corps1.drag = 0f;
            if (Corps2 is not null) Corps2.drag = 0f;
            if (Equil1 is not null) Equil1.enabled = true;
            if (Equil2 is not null) Equil2.enabled = true;
            enabled = false;
        }
    }
}
