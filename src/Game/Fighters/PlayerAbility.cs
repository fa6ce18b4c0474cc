using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Templates;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Jump and energy shield on the fighter's one stick. Holding it up charges the bar over the head for the jump-time
    /// rule's number of physics steps, then one impulse of the jump-force rule throws the fighter along the stick;
    /// the next charge waits until two steps after the feet touch down again. With the shield rule on, holding it down
    /// on the ground charges the same bar for 45 steps and raises the shield around the pelvis; each shield raised
    /// before the last one has rested 100 steps lasts and grows less.
    /// Runs after <see cref="PlayerDirection"/>, which counts the ground timer down first.
    /// </summary>
    public sealed class PlayerAbility : Behaviour
    {
        const float StickUp = 0.7f;
        const float StickDown = -0.8f;
        /// <summary>Steps from the start in which charging is always allowed.</summary>
        const int FreeStart = 100;
        /// <summary>Steps from the start in which a jump may begin even in the air (the fighters drop in).</summary>
        const int AirStart = 150;
        /// <summary>The ground timer two steps after a foot touched down.</summary>
        const int LandedColTime = 98;
        const int ShieldCharge = 45;
        /// <summary>Each raise divides the shield's lifetime and size by this.</summary>
        const float ShieldFade = 1.4f;
        /// <summary>Steps down after which the shield is back at full lifetime and size.</summary>
        const int ShieldRest = 100;
        const float BarHeight = 0.27f;
        const float JumpDelay = 0.1f;
        const float SoundVolume = 0.5f;

        public PlayerDirection? playDir;
        /// <summary>The charge bar's holder: its x scale shows the charge (2 = full).</summary>
        public Transform? skillBar;
        public SpriteRenderer? skillInt;
        public float jumpTime;
        public float JUMP_TIME = FighterTuning.JumpTime;
        public float JUMP_FORCE = FighterTuning.JumpForce;
        /// <summary>Charging is allowed.</summary>
        public bool stop;
        public float shieldTime;
        public GameObject? Shield;
        public GameManager? GameManag;
        /// <summary>Steps left in which the pelvis is held still.</summary>
        public int ShieldT = FighterTuning.ShieldT;
        public DestroyInTime? des;
        public BouclierAbility? bouclier;
        /// <summary>Steps the shield has been down since it was last raised.</summary>
        public int shieldIntensity;
        /// <summary>A jump was given less than 0.1 s ago.</summary>
        public bool delay;
        public int start;
        public AudioSource? source;
        public AudioClip? PowerJump;
        public AudioClip? PowerBlock;

        SpriteRenderer? barSprite;
        Color shieldBarColour = InterfaceColors.JumpBar;
        float shownCharge = -1f;
        Color shownColour;

        protected override void Start()
        {
            GameManag = GameManager.instance;
            if (GameManag is not null)
            {
                JUMP_TIME = GameManag.jumpTime;
                JUMP_FORCE = GameManag.jumpForce;
            }
            source = soundEffectManag.soundSfx;
            PowerJump ??= SoundClips.Get(SoundClips.Jump);
            PowerBlock ??= SoundClips.Get(SoundClips.Shield);
            playDir ??= GetComponent<PlayerDirection>();
            barSprite = skillBar is not null ? skillBar.GetComponent<SpriteRenderer>() : null;

            int team = playDir is not null ? playDir.Team : 0;
            shieldBarColour = TeamColors.TeamColor(team);
            if (Shield is not null && Shield.GetComponent<SpriteRenderer>() is { } shieldSprite)
                shieldSprite.color = TeamColors.TeamColor(team);
            ResetBar();
        }

        protected override void FixedUpdate()
        {
            if (playDir is null) return;
            float y = playDir.direction.y;

            if (start < FreeStart) stop = true;
            start += 1;

            if (!(y > StickUp) && !(y < StickDown))
            {
                jumpTime = 0f;
                shieldTime = 0f;
                ResetBar();
            }

            if (playDir.ColTime == LandedColTime && !delay) stop = true;

            if (y > StickUp && (JUMP_TIME < playDir.ColTime || jumpTime > 0f || start < AirStart)) ChargeJump();

            if (GameManag is null || !GameManag.EnergyShield) return;

            if (playDir.ColTime > ShieldCharge && y < StickDown) ChargeShield();

            if (ShieldT > 0)
            {
                ShieldT -= 1;
                if (playDir.RelativeCorpsPoint is not null) playDir.RelativeCorpsPoint.velocity = Vector2.zero;
            }

            if (Shield is not null && !Shield.activeSelf && shieldIntensity < ShieldRest)
            {
                shieldIntensity += 1;
                if (shieldIntensity == ShieldRest)
                {
                    if (des is not null) des.timeToDesactive = FighterTuning.ShieldDestroyInTime;
                    if (bouclier is not null) bouclier.sizeMax = FighterTuning.ShieldSizeMax;
                }
            }
        }

        void ChargeJump()
        {
            if (stop) jumpTime += 1f;
            ShowCharge(jumpTime / JUMP_TIME * 2f, InterfaceColors.JumpBar);
            if (jumpTime != JUMP_TIME) return;

            jumpTime = 0f;
            playDir!.RelativeCorpsPoint?.AddForce(playDir.direction * JUMP_FORCE, ForceMode2D.Impulse);
            playDir.ColTime = 0;
            ResetBar();
            stop = false;
            Invoke(nameof(JumpStop), JumpDelay);
            delay = true;
            source?.PlayOneShot(PowerJump, SoundVolume);
        }

        void ChargeShield()
        {
            shieldTime += 1f;
            ShowCharge(shieldTime / ShieldCharge * 2f, shieldBarColour);
            if (shieldTime < ShieldCharge) return;

            shieldTime = 0f;
            shieldIntensity = 0;
            if (des is not null) des.timeToDesactive = (int)System.MathF.Floor(des.timeToDesactive / ShieldFade);
            if (bouclier is not null) bouclier.sizeMax /= ShieldFade;
            Log.Info("Shield raised");
            if (Shield is not null)
            {
                // Off, placed, on: a shield still up starts anew at the pelvis, and an inactive one teleports there.
                Shield.SetActive(false);
                if (playDir!.RelativeCorpsPoint is not null)
                {
                    Vector2 at = playDir.RelativeCorpsPoint.position;
                    Vector3 p = Shield.transform.position;
                    Shield.transform.position = new Vector3(at.x, at.y, p.z);
                }
                Shield.SetActive(true);
            }
            ResetBar();
            source?.PlayOneShot(PowerBlock, SoundVolume);
        }

        /// <summary>Clears <see cref="delay"/> 0.1 s after a jump.</summary>
        public void JumpStop() => delay = false;

        void ShowCharge(float charge, Color colour)
        {
            // The bar is written only when it changes: most steps the stick rests and the bar stays empty.
            if (charge == shownCharge && colour.Equals(shownColour)) return;
            shownCharge = charge;
            shownColour = colour;
            if (skillBar is not null) skillBar.localScale = new Vector3(charge, BarHeight, 1f);
            if (barSprite is not null) barSprite.color = colour;
            if (skillInt is not null)
            {
                Color c = colour;
                c.a = charge;
                skillInt.color = c;
            }
        }

        void ResetBar() => ShowCharge(0f, InterfaceColors.JumpBar);
    }
}
