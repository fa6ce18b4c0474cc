using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>Grows a blast's hit box by <see cref="Inc"/> per physics step from <see cref="tailleFixe"/>, anew at every show.</summary>
    public sealed class explosionHitBox : Behaviour
    {
        public CircleCollider2D? explose;
        public float tailleFixe = 1f;
        public float taille;
        public float Inc;

        protected override void Start() => ResetSize();

        protected override void OnEnable() => ResetSize();

        protected override void OnDisable() => ResetSize();

        protected override void FixedUpdate()
        {
            transform.localScale = new Vector3(taille, taille, taille);
            taille += Inc;
        }

        void ResetSize()
        {
            taille = tailleFixe;
            transform.localScale = new Vector3(taille, taille, taille);
        }
    }
}
