using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Magnet
{
    /// <summary>
    /// The magnet's polarity field: a field in front of the head (made once, under the head at (0, −0.22)) that first
    /// draws the wielder's enemies in (its area effector at −<see cref="powerMagn"/>, coloured <c>colCh</c>[0]). The
    /// head's first contact flips it: the repelling sound at once and, 0.2 s later, +<see cref="powerMagn"/> in
    /// <c>colCh</c>[1]; later contacts change nothing. While it runs the head and the arm follow the aim held now
    /// (+ <see cref="rotCor"/>), so the stick turns the field, and a falling wielder sinks at half speed.
    /// </summary>
    public sealed class polariseMagnet : ArsenalAbility
    {
        public const float SoundVolume = 0.4f;
        /// <summary>Steps from the first contact to the flip: 0.2 s.</summary>
        public const int FlipSteps = 10;
        public static readonly Vector3 FieldAt = new Vector3(0f, -0.22f, 0f);

        public magnetCont? magn;
        public Rigidbody2D? rbMagn;
        public AudioClip? magnAttire, magnEloigne;
        /// <summary>The field, a child of the head.</summary>
        public GameObject? Flow;
        public float powerMagn;
        /// <summary>Degrees added to the aim angle for the head and the arm.</summary>
        public float rotCor;
        public AreaEffector2D? aef;
        public SpriteRenderer? spChamp;
        /// <summary>[0] attracting, [1] repelling.</summary>
        public Color[] colCh = { Color.white, Color.white };
        /// <summary>The flip has been triggered in this activation.</summary>
        public bool contact;
        /// <summary>The field's children 1 and 2: shown while attracting and while repelling.</summary>
        public GameObject? attract, reject;

        /// <summary>Steps left before a triggered flip, counted in the ability's own steps (0 when none is due).</summary>
        int flipIn;

        protected override void CreateEffects()
        {
            if (rbMagn is null || ListPrefabEffect is null || (uint)numAb >= (uint)ListPrefabEffect.PartEclat.Length
                || ListPrefabEffect.PartEclat[numAb] is not { } template) return;
            Flow = CreateEffect(template, rbMagn, rbMagn.transform);
            Flow.transform.localPosition = FieldAt;
            Flow.transform.localAngleZ = 0f;
            aef = Flow.GetComponent<AreaEffector2D>();
            spChamp = Flow.GetComponentInChildren<SpriteRenderer>(true);
            Transform t = Flow.transform;
            if (t.childCount > 1) attract = t.GetChild(1).gameObject;
            if (t.childCount > 2) reject = t.GetChild(2).gameObject;
        }

        protected override void OnActivated()
        {
            flipIn = 0;
            Play(magnAttire, SoundVolume);
            Flow?.SetActive(true);
            attract?.SetActive(true);
            reject?.SetActive(false);
            if (spChamp is not null && colCh.Length > 0) spChamp.color = colCh[0];
            if (aef is not null) aef.forceMagnitude = -powerMagn;
            contact = false;
        }

        protected override void OnEnd() => Flow?.SetActive(false);

        protected override void Step()
        {
            if (flipIn > 0 && --flipIn == 0) chPolEff();
            if (playDir is null) return;
            Vector2 aim = playDir.dirPower;
            float a = Mathf.Atan2(aim.y, aim.x) * Mathf.Rad2Deg + rotCor;
            magnetCont.TurnTo(rbMagn, a);
            magnetCont.TurnTo(Arm(), a);
            if (playDir.AvanceCorps is { } pelvis && pelvis.velocity.y < 0f)
                pelvis.velocity = new Vector2(pelvis.velocity.x, pelvis.velocity.y * 0.5f);
        }

        Rigidbody2D? Arm()
        {
            if (playDir is null || magn is null) return null;
            int side = playDir.mainsR.Length > 0 && magn.rbAttached == playDir.mainsR[0] ? 0 : 1;
            return (uint)side < (uint)playDir.BrasR.Length ? playDir.BrasR[side] : null;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => inversePol();

        /// <summary>
        /// The head's first contact in an activation turns the field round 10 steps (0.2 s) later, counted in the
        /// ability's steps so the flip comes on the same step whatever the frame times.
        /// </summary>
        public void inversePol()
        {
            if (!enabled || contact) return;
            contact = true;
            Play(magnEloigne, SoundVolume);
            flipIn = FlipSteps;
        }

        /// <summary>The field repels from now on.</summary>
        public void chPolEff()
        {
            if (aef is not null) aef.forceMagnitude = powerMagn;
            if (spChamp is not null && colCh.Length > 1) spChamp.color = colCh[1];
            attract?.SetActive(false);
            reject?.SetActive(true);
        }
    }
}
