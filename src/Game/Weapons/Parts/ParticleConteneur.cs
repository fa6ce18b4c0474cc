using System;
using Engine.Templates;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>The effect and projectile templates an ability creates on its first activation.</summary>
    public sealed class ParticleConteneur
    {
        public Template?[] PartEclat = Array.Empty<Template?>();
    }
}
