using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

// The block keeps the lower-case name the palette refers to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The bumper: a fighter touching it is thrown straight away from its centre at 200 on the next physics step,
    /// at most once per half second, while its image swells and shrinks back. <see cref="br"/> (this component) runs
    /// only during the throw and the pulse.
    /// </summary>
    public sealed class bumper : Behaviour
    {
        const float Swell = 1.5f, Shrink = 1.1f, ImageDepth = 7f, BumpVolume = 0.8f, Coincide = 1e-5f;

        public CharHP? perso;
        public bool knockback;
        public bool cooldown;
        public Transform? colBody;
        public AudioSource? source;
        public AudioClip? bump;
        public float imageScale = 1f;
        public float imageScaleVar = 1f;
        public Transform? image;
        public bumper? br;

        protected override void Start()
        {
            source = soundEffectManag.soundSfx;
            imageScaleVar = imageScale;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (knockback || cooldown || !TeamLayers.IsBodyLayer(collision.gameObject.layer)) return;
            CharHP? hp = collision.gameObject.GetComponentInParent<CharHP>();
            if (hp is null) return;
            cooldown = true;
            perso = hp;
            colBody = hp.corps is not null ? hp.corps.transform : collision.transform;
            knockback = true;
            imageScaleVar = Swell * imageScale;
            SetImage(imageScaleVar);
            Invoke(nameof(knockReturn), EditorBlocks.BumperCooldown);
            (br ?? this).enabled = true;
        }

        protected override void FixedUpdate()
        {
            if (knockback)
            {
                knockback = false;
                if (perso is null || !perso.Exists() || colBody is null || !colBody.Exists()) return;
                // In the plane: edited blocks stand at depth 1 and fighters at 0, and a depth difference would
                // weaken the throw in test play against a match.
                Vector3 a = colBody.position, me = transform.position;
                Vector2 d = new Vector2(a.x - me.x, a.y - me.y);
                float length = d.magnitude;
                Vector2 u = length > Coincide ? d / length : Vector2.zero;
                if (perso.corps is { } body) body.velocity = u * EditorBlocks.BumperThrowSpeed;
                source = soundEffectManag.soundSfx;
                soundEffectManag.Play(bump, BumpVolume);
                return;
            }
            imageScaleVar /= Shrink;
            SetImage(imageScaleVar);
            if (imageScaleVar < imageScale)
            {
                enabled = false;
                imageScaleVar = imageScale;
                SetImage(imageScale);
            }
        }

        public void knockReturn()
        {
            cooldown = false;
            SetImage(imageScale);
        }

        void SetImage(float v)
        {
            if (image is not null) image.localScale = new Vector3(v, v, ImageDepth);
        }
    }
}
