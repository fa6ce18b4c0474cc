using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Magnet
{
    /// <summary>
    /// The magnet's throw: the head leaves the hand along the flick (× <see cref="LaunchSpeed"/>), on the team's
    /// ability layer so it meets the map and portals may carry it. The first thing it touches stops it there (rotation
    /// frozen, drag 50) and shows its stuck glow <see cref="Flow"/>, which hides itself. The head comes back to the hand
    /// in the first step in which the throw's time is out and the glow is hidden: at once when it touched nothing.
    /// </summary>
    public sealed class LaunchMagnet : ArsenalAbility
    {
        public const float LandedDrag = 50f;

        public magnetCont? magn;
        public Rigidbody2D? rbMagn;
        public teleportable? telep;
        public AudioClip? launch;
        /// <summary>The stuck glow, a child of the head made at the first throw.</summary>
        public GameObject? Flow;
        public float LaunchSpeed;
        /// <summary>The head has landed.</summary>
        public bool Contact;
        /// <summary>Squared distance from the hand to the head, refreshed every step.</summary>
        public float dist;

        protected override bool EndsWithTime => false;

        protected override void CreateEffects()
        {
            if (rbMagn is null || ListPrefabEffect is null || (uint)numAb >= (uint)ListPrefabEffect.PartEclat.Length
                || ListPrefabEffect.PartEclat[numAb] is not { } template) return;
            Flow = CreateEffect(template, rbMagn, rbMagn.transform);
            Flow.transform.localPosition = Vector3.zero;
        }

        protected override void OnActivated()
        {
            Play(launch);
            Flow?.SetActive(false);
            if (magn?.hj is { } hinge) hinge.enabled = false;
            if (magn?.Rb is { } head)
            {
                head.velocity = Vector2.zero;
                head.AddForce(PowerHit * LaunchSpeed, ForceMode2D.Impulse);
            }
            if (telep is not null) telep.enabled = true;
            Contact = false;
            gameObject.layer = TeamLayers.ToAbility(gameObject.layer);
        }

        protected override void Step()
        {
            if (magn?.rbAttached is { } hand && rbMagn is not null) dist = (hand.position - rbMagn.position).sqrMagnitude;
            if (time <= 0 && (Flow is null || !Flow.activeSelf)) regrab();
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (!enabled || Contact || magn?.hj is not { } hinge || hinge.enabled) return;
            Contact = true;
            if (rbMagn is not null)
            {
                rbMagn.constraints = RigidbodyConstraints2D.FreezeRotation;
                rbMagn.drag = LandedDrag;
            }
            Flow?.SetActive(true);
        }

        /// <summary>Back to the hand: drag and constraints cleared, placed on the hand, hinged, off the ability layer, no longer carried by portals.</summary>
        public void regrab()
        {
            enabled = false;
            if (rbMagn is not null)
            {
                rbMagn.drag = 0f;
                rbMagn.constraints = RigidbodyConstraints2D.None;
                if (magn?.rbAttached is { } hand)
                {
                    rbMagn.transform.SetPositionAndRotation(new Vector3(hand.position.x, hand.position.y, 0f), hand.rotation);
                    rbMagn.velocity = hand.velocity;
                    rbMagn.angularVelocity = 0f;
                }
            }
            if (magn?.hj is { } hinge) hinge.enabled = true;
            gameObject.layer = TeamLayers.ToStriking(gameObject.layer);
            if (telep is not null) telep.enabled = false;
        }
    }
}
