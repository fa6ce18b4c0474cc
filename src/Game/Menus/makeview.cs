using Engine.Core;
using Engine.Mathematics;

// The pulse keeps the lower-case name the menu's scene data calls it by.
#pragma warning disable CS8981
namespace HingeBrawl.Menus
{
    /// <summary>A pulsing button: each physics step its scale swings between 1/1.1 and 1.1 times its start scale.</summary>
    public sealed class makeview : Behaviour
    {
        public float taille, normaltaille, Maxtaille, Mintaille;
        public bool grow;
        /// <summary>A flatter pulse for wide buttons: the height follows at half the swing.</summary>
        public bool newButtonGrwo;

        protected override void Start()
        {
            taille = normaltaille = transform.localScale.x;
            Maxtaille = normaltaille * 1.1f;
            Mintaille = normaltaille / 1.1f;
        }

        protected override void FixedUpdate()
        {
            float h = newButtonGrwo ? taille * 0.5f + 0.1f : taille;
            transform.localScale = new Vector3(taille, h, taille);
            float step = normaltaille / 150f;
            if (grow)
            {
                taille += step;
                if (taille > Maxtaille) grow = false;
            }
            else
            {
                taille -= step;
                if (taille < Mintaille) grow = true;
            }
        }
    }
}
