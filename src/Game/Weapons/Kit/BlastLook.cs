using Engine.Mathematics;

namespace HingeBrawl.Weapons.Kit
{
    /// <summary>The looks and strength of a blast: a growing disc that strikes one enemy part and shoves everything near.</summary>
    public sealed class BlastLook
    {
        public string Name = "Blast";
        public Color Colour = new Color(1f, 0.6f, 0.2f, 0.7f);
        public float Radius = 1.5f;
        public float Damage = 0.1f;
        public float PushForce = 600f;
        public int LifeSteps = 12;
    }
}
