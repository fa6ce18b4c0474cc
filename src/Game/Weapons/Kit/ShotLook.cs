using Engine.Mathematics;

namespace HingeBrawl.Weapons.Kit
{
    /// <summary>The looks and strength of a pooled shot.</summary>
    public sealed class ShotLook
    {
        public string Name = "Shot";
        public Color Colour = Color.white;
        public Color Core = Color.white;
        /// <summary>Width and length of the drawn and colliding shape; a round shot has both equal.</summary>
        public Vector2 Size = new Vector2(0.3f, 0.3f);
        public float Mass = 0.2f;
        public float Damage = 0.05f;
        /// <summary>Push factor of the shot's hit on a fighter part (the contact component's chocpower).</summary>
        public float Push = 10f;
        public int LifeSteps = 60;
        public float GravityScale;
        /// <summary>Authored on the ability layer, so the shot meets the map and ends on it.</summary>
        public bool MeetsMap;
        /// <summary>The blast left where the shot ends, or none.</summary>
        public BlastLook? Blast;
    }
}
