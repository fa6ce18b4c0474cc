using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Magnet
{
    /// <summary>
    /// The magnet's grab field: a free field object (<see cref="Grab"/>, made once from entry typeWeapon + 1) appears
    /// on the head and slides each step a <see cref="ratio"/>-th of the way to <see cref="PosGrab"/>, a point ahead of
    /// the magnet, pulling the wielder's enemies in with it. In steps in which the stick rests exactly at the centre
    /// the hand, the arm and the head are turned along the flick (aim + 90). The field hides itself.
    /// </summary>
    public sealed class magnetGrab : ArsenalAbility
    {
        public const float ChampVolume = 0.2f;

        public magnetCont? magn;
        public Rigidbody2D? rbMagn;
        public AudioClip? champ;
        /// <summary>The field, a free object made at the first activation.</summary>
        public GameObject? Grab;
        /// <summary>The wielder's arm and hand on the magnet's side, found at the first activation.</summary>
        public Rigidbody2D? bras, main;
        public Transform? PlayerParent;
        /// <summary>The point the field is drawn to.</summary>
        public Transform? PosGrab;
        /// <summary>The divisor of the field's slide toward <see cref="PosGrab"/>.</summary>
        public float ratio = 5f;
        /// <summary>Cleared at each activation.</summary>
        public bool grab;

        protected override void CreateEffects()
        {
            int index = numAb + 1;
            if (rbMagn is not null && ListPrefabEffect is not null && (uint)index < (uint)ListPrefabEffect.PartEclat.Length
                && ListPrefabEffect.PartEclat[index] is { } template)
                Grab = CreateEffect(template, rbMagn);
            if (playDir is null) return;
            bool firstHand = magn is not null && playDir.mainsR.Length > 0 && magn.rbAttached == playDir.mainsR[0];
            int side = firstHand ? 0 : 1;
            if ((uint)side < (uint)playDir.BrasR.Length) bras = playDir.BrasR[side];
            if ((uint)side < (uint)playDir.mainsR.Length) main = playDir.mainsR[side];
            PlayerParent = playDir.transform;
        }

        protected override void OnActivated()
        {
            Play(champ, ChampVolume);
            if (Grab is not null && rbMagn is not null)
            {
                Vector2 at = rbMagn.position;
                Grab.transform.position = new Vector3(at.x, at.y, Grab.transform.position.z);
                Grab.SetActive(true);
            }
            grab = false;
        }

        protected override void Step()
        {
            if (Grab is not null && PosGrab is not null && ratio != 0f)
            {
                Vector3 to = PosGrab.position, at = Grab.transform.position;
                Grab.transform.position = at + new Vector3((to.x - at.x) / ratio, (to.y - at.y) / ratio, 0f);
            }
            if (playDir is null || playDir.direction.sqrMagnitude != 0f) return;
            float a = Mathf.Atan2(PowerHit.y, PowerHit.x) * Mathf.Rad2Deg + 90f;
            magnetCont.TurnTo(main, a);
            magnetCont.TurnTo(bras, a);
            magnetCont.TurnTo(rbMagn, a);
        }
    }
}
