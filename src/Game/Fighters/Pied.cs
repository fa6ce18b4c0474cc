using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// A foot: a contact with the ground restarts the fighter's ground timer and lifts the pelvis a little for up to
    /// 101 steps (a springy stance); a wall or solid block gives a short strong lift, so fighters scramble up sides.
    /// </summary>
    public sealed class Pied : Behaviour
    {
        /// <summary>The body that is lifted (the pelvis).</summary>
        public Rigidbody2D? rg;
        public Rigidbody2D? rgPied;
        public Vector2 jump;
        public bool haut;
        public float puissanceJump = FighterTuning.puissanceJump;
        public PlayerDirection? DirectionJoueur;
        public int TimeControll;

        protected override void Awake()
        {
            rgPied ??= GetComponent<Rigidbody2D>();
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            GameObject other = collision.gameObject;
            if (other.CompareTag(Tags.Ground))
            {
                TimeControll = 0;
                jump.y = puissanceJump + 5.5f;
                haut = true;
                if (DirectionJoueur is not null) DirectionJoueur.ColTime = 100;
            }
            else if (other.CompareTag(Tags.Wall))
            {
                TimeControll = 85;
                jump.y = 25f;
                haut = true;
                if (DirectionJoueur is not null) DirectionJoueur.ColTime = 100;
            }
        }

        protected override void OnCollisionExit2D(in Collision2D collision)
        {
            haut = false;
            GameObject other = collision.gameObject;
            if ((other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Wall)) && DirectionJoueur is not null)
                DirectionJoueur.ColTime = 100;
        }

        protected override void FixedUpdate()
        {
            if (!haut) return;
            if (rg is not null) rg.MovePosition(rg.position + jump * 0.02f);
            TimeControll += 1;
            if (TimeControll > 100) haut = false;
        }
    }
}
