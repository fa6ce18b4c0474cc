using Engine.Core;
using Engine.Physics;

namespace HingeBrawl.Templates
{
    /// <summary>
    /// An object that hands over to another one: at its first contact, or on its 30th step without one, the other
    /// object appears (restarted) where this one is, and this one switches off.
    /// </summary>
    public sealed class appTimeOrCol : Behaviour
    {
        public GameObject? ObjectApparaitre;
        public int time;

        public const int HandOverStep = 30;

        protected override void FixedUpdate()
        {
            if (time++ == HandOverStep - 1) HandOver();
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => HandOver();

        protected override void OnTriggerEnter2D(Collider2D other) => HandOver();

        protected override void OnDisable() => time = 0;

        void HandOver()
        {
            if (!gameObject.activeInHierarchy) return;
            if (ObjectApparaitre is not null)
            {
                ObjectApparaitre.transform.position = transform.position;
                // Off then on, so it starts anew even when it was showing.
                ObjectApparaitre.SetActive(false);
                ObjectApparaitre.SetActive(true);
            }
            gameObject.SetActive(false);
        }
    }
}
