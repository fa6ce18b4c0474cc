using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.IronHand
{
    /// <summary>
    /// The iron hand's three powers in one ability, by the index it receives: 0 a flame out of the palm, the hand held
    /// on the aim for <see cref="SteadySteps"/> steps and a fire shot launched from the palm, from rest, every
    /// <see cref="FireEvery"/> steps while the flame lasts; 1 a jet out of the palm that lifts the wielder against the
    /// stick while it shows; 2 a laser bolt pushed along the flick. The four objects are made once, at the first firing,
    /// and the flame and jet end by their own parts. The palm (this component's object) is where every power starts.
    /// </summary>
    public sealed class IronHandAbilities : ArsenalAbility
    {
        public const int Flame = 0, Jet = 1, Laser = 2;
        /// <summary>The turn of the flame and the jet about their own axis, in degrees: they are drawn along their local y.</summary>
        public const float Turn = -90f;
        public const int SteadySteps = 15, FireEvery = 10;
        /// <summary>The jet's lift per unit of stick y, against the stick.</summary>
        public const float JetLift = -1.5f * 270f;
        public const int TemplateCount = 4;

        /// <summary>The parent of the flame and the jet.</summary>
        public GameObject? arme;
        /// <summary>The hand's body: owner of the effects, turned onto the aim during the flame.</summary>
        public Rigidbody2D? rb;
        /// <summary>Not used: the palm is this component's own object.</summary>
        public Transform? SpawnPoint;
        /// <summary>The flame's and the jet's sound, and the laser's.</summary>
        public AudioClip? fire, laser;
        /// <summary>[0] the flame, [1] the jet.</summary>
        public GameObject?[] obj = new GameObject?[2];
        /// <summary>[0] the fire shot, [1] the laser bolt.</summary>
        public Rigidbody2D?[] bullets = new Rigidbody2D?[2];
        public float laserSpeed, fireSpeed;
        /// <summary>Steps left holding the hand on the aim.</summary>
        public int timeSteady;

        /// <summary>The lists were found short of what the powers need: nothing fires.</summary>
        public bool Short { get; private set; }

        /// <summary>True when the templates and the two pools hold what the three powers index.</summary>
        public bool ListsComplete() =>
            obj.Length >= 2 && bullets.Length >= 2 && ListPrefabEffect is { } l && l.PartEclat.Length >= TemplateCount;

        protected override void CreateEffects()
        {
            if (!ListsComplete())
            {
                Short = true;
                Log.Warning(name + ": the iron hand needs " + TemplateCount + " effect templates, two objects and two shots; it fires nothing");
                return;
            }
            obj[0] = Make(0, arme?.transform);
            bullets[0] = Make(1, null)?.GetComponent<Rigidbody2D>();
            obj[1] = Make(2, arme?.transform);
            bullets[1] = Make(3, null)?.GetComponent<Rigidbody2D>();
        }

        GameObject? Make(int index, Transform? parent)
        {
            Template? t = ProjectilePool.TemplateAt(ListPrefabEffect, index, this);
            if (t is null) return null;
            GameObject go = CreateEffect(t, rb, parent);
            go.SetActive(false);
            return go;
        }

        protected override void OnActivated()
        {
            if (Short || !ListsComplete()) return;
            Vector3 at = transform.position;
            float angle = transform.angleZ;
            switch (numAb)
            {
                case Laser:
                    if (bullets[1] is { } bolt)
                    {
                        Place(bolt, at, angle);
                        bolt.gameObject.SetActive(true);
                        bolt.AddForce(PowerHit * laserSpeed, ForceMode2D.Impulse);
                    }
                    Play(laser);
                    break;
                case Jet:
                    Show(obj[1], at, angle);
                    Play(fire);
                    break;
                case Flame:
                    Show(obj[0], at, angle);
                    Play(fire);
                    timeSteady = SteadySteps;
                    break;
            }
        }

        static void Show(GameObject? go, Vector3 at, float angle)
        {
            if (go is null) return;
            go.transform.SetPositionAndRotation(at, angle + Turn);
            go.SetActive(true);
        }

        static void Place(Rigidbody2D body, Vector3 at, float angle)
        {
            body.transform.SetPositionAndRotation(new Vector3(at.x, at.y, 0f), angle);
            body.position = new Vector2(at.x, at.y);
            body.rotation = angle;
        }

        protected override void Step()
        {
            if (timeSteady > 0)
            {
                timeSteady -= 1;
                rb?.MoveRotation(Mathf.Atan2(PowerHit.y, PowerHit.x) * 57.29578f);
            }
            if (Short || obj.Length < 2 || bullets.Length < 2) return;
            if (numAb == Flame)
            {
                if (bullets[0] is not { } shot) return;
                if (obj[0] is not { } flame || !flame.activeSelf)
                {
                    shot.gameObject.SetActive(false);
                    return;
                }
                if (time % FireEvery != 0) return;
                shot.gameObject.SetActive(false);
                Place(shot, transform.position, transform.angleZ);
                shot.gameObject.SetActive(true);
                shot.velocity = Vector2.zero;
                shot.angularVelocity = 0f;
                shot.AddRelativeForce(new Vector2(fireSpeed, 0f), ForceMode2D.Impulse);
            }
            else if (numAb == Jet && obj[1] is { } jet && jet.activeSelf && playDir?.AvanceCorps is { } trunk)
            {
                trunk.AddForce(new Vector2(0f, playDir.direction.y * JetLift));
            }
        }
    }
}
