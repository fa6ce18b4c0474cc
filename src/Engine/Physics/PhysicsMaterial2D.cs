namespace Engine.Physics
{
    /// <summary>Surface settings shared by colliders. A change shows on colliders rebuilt afterwards and on new contacts.</summary>
    public sealed class PhysicsMaterial2D
    {
        public PhysicsMaterial2D() { }

        public PhysicsMaterial2D(string name) { this.name = name ?? string.Empty; }

        public string name { get; set; } = string.Empty;
        public float friction { get; set; } = 0.4f;
        public float bounciness { get; set; }

        internal static readonly PhysicsMaterial2D Default = new PhysicsMaterial2D("Default");
    }
}
