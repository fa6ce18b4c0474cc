using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Boots
{
    /// <summary>
    /// The boots' rocket dash. Each boot lights a thrust flame under it (made at the first dash, then reused) and, while
    /// 141 steps or more are left, both boots are pushed along the flick while the head is pulled back as hard. The
    /// first contact of each boot in a dash sets off the one shared explosion at that boot, unless it is still showing,
    /// and gives the fighter its feet back (<see cref="BootsCol"/>).
    /// </summary>
    public sealed class BootsDash : ArsenalAbility
    {
        /// <summary>The push runs while this many steps or more are left.</summary>
        public const int PushFrom = 141;
        /// <summary>Where a thrust flame sits under its boot.</summary>
        public static readonly Vector3 ThrustAt = new Vector3(0f, 0.305f, 0f);
        public const float HeadPull = -0.5f;

        public BootsCont? Boots;
        public AudioClip? dash, explose;
        /// <summary>The thrust flame of each boot.</summary>
        public GameObject?[] PropulsePunch = new GameObject?[2];
        /// <summary>The explosion both boots share.</summary>
        public GameObject? ExplosionBoots;
        public Rigidbody2D?[] RbPropulsePunch = new Rigidbody2D?[2];
        /// <summary>The dash force factor.</summary>
        public float speedDash;
        /// <summary>The first and the second boot may still explode in this dash.</summary>
        public bool GoOn1, GoOn2;
        /// <summary>Steps of this dash that have pushed so far.</summary>
        public int PushedSteps { get; private set; }
        /// <summary>Explosions shown in the match.</summary>
        public int Blasts { get; private set; }

        protected override void CreateEffects()
        {
            if (Boots is null || ListPrefabEffect is not { } list) return;
            for (int i = 0; i < 2; i++)
            {
                Rigidbody2D? boot = Boots.rbBoots[i];
                if (boot is null || Template(list, numAb) is not { } flame) continue;
                GameObject go = CreateEffect(flame, boot, boot.transform);
                go.transform.localPosition = ThrustAt;
                PropulsePunch[i] = go;
            }
            if (Template(list, numAb + 1) is { } blast) ExplosionBoots = CreateEffect(blast, Boots.rbBoots[1]);
        }

        static Template? Template(Weapons.Parts.ParticleConteneur list, int index) =>
            (uint)index < (uint)list.PartEclat.Length ? list.PartEclat[index] : null;

        protected override void OnActivated()
        {
            GoOn1 = GoOn2 = true;
            PushedSteps = 0;
            for (int i = 0; i < 2; i++)
            {
                if (PropulsePunch[i] is not { } flame) continue;
                flame.SetActive(true);
                RbPropulsePunch[i] = flame.GetComponent<Rigidbody2D>();
            }
            ExplosionBoots?.SetActive(false);
            Play(dash);
        }

        protected override void OnEnd() => GoOn1 = GoOn2 = false;

        protected override void Step()
        {
            if (time < PushFrom || Boots is null || playDir is null) return;
            PushedSteps += 1;
            Vector2 push = PowerHit * speedDash;
            Rigidbody2D? head = playDir.tete;
            for (int i = 0; i < 2; i++)
            {
                if (Boots.bootPied[i]?.rgPied is { } foot && foot.Exists()) foot.AddForce(push);
                if (head is not null && head.Exists()) head.AddForce(push * HeadPull);
            }
        }

        /// <summary>The shared explosion at <paramref name="at"/>, with its sound.</summary>
        public void Explode(Transform at)
        {
            if (ExplosionBoots is not { } blast) return;
            blast.transform.SetPositionAndRotation(at.position, at.eulerAngles.z);
            blast.SetActive(true);
            Blasts += 1;
            Play(explose);
        }
    }
}
