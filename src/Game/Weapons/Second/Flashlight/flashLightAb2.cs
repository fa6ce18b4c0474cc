using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Flashlight
{
    /// <summary>
    /// The flashlight's strobe: a cone of light under the lamp (made once, then reused) that shines for 20 steps with
    /// the lamp's rotation held, then blinks, 10 steps off and 10 on, until the ability ends. The light itself is a
    /// <see cref="LaserFlash"/>, hinged to the lamp, that strikes the wielder's enemies.
    /// </summary>
    public sealed class flashLightAb2 : ArsenalAbility
    {
        public const int FirstShine = 20, Blink = 10;
        /// <summary>The light sits this far under the lamp, per unit of its own height scale.</summary>
        public const float BelowLamp = -1.105f;

        /// <summary>The light's parent: the lamp's object.</summary>
        public GameObject? arme;
        /// <summary>The lamp's body.</summary>
        public Rigidbody2D? rb;
        public AudioClip? lightSound;
        /// <summary>Entry 0: the light object.</summary>
        public GameObject?[] obj = new GameObject?[1];
        /// <summary>Steps until the next blink.</summary>
        public int timeSteady;

        protected override bool EndsBeforeStep => false;

        GameObject? Light => obj.Length > 0 ? obj[0] : null;

        protected override void CreateEffects()
        {
            if (ListPrefabEffect is null || ListPrefabEffect.PartEclat.Length == 0 || ListPrefabEffect.PartEclat[0] is not { } template) return;
            Transform? parent = arme is not null ? arme.transform : transform;
            GameObject light = CreateEffect(template, rb, parent);
            light.transform.SetPositionAndRotation(transform.position, transform.eulerAngles.z);
            Vector3 scale = light.transform.localScale;
            light.transform.localPosition = new Vector3(0f, scale.y / BelowLamp, 0f);
            light.SetActive(false);
            if (obj.Length == 0) obj = new GameObject?[1];
            obj[0] = light;
        }

        protected override void OnActivated()
        {
            Light?.SetActive(true);
            timeSteady = FirstShine;
            Play(lightSound);
            if (rb is not null) rb.constraints |= RigidbodyConstraints2D.FreezeRotation;
        }

        protected override void Step()
        {
            if (timeSteady <= 0) return;
            timeSteady -= 1;
            if (timeSteady != 0) return;
            if (rb is not null) rb.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
            if (Light is { } light) light.SetActive(!light.activeSelf);
            timeSteady = Blink;
        }

        protected override void OnEnd()
        {
            Light?.SetActive(false);
            if (rb is not null) rb.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        }
    }
}
