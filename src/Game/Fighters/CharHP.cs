using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Modes.Survival;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// A fighter's health and everything that happens to the fighter as a whole: its team layers (set by
    /// <see cref="InitPlayer"/> before it is shown), damage with the knock-out rule, death and its hand-over to the
    /// match controller, and the status effects weapons and hazards cause (stun, paralysis, spinning, freezing,
    /// growth). Its <c>Start</c> puts the fighter on the match controller's living list; every effect ends by its
    /// own timed call.
    /// </summary>
    public sealed class CharHP : Behaviour
    {
        /// <summary>A single blow above this knocks the fighter out, whatever its damage factor.</summary>
        public const float KnockOutBlow = 15f;
        /// <summary>The editor's test fighter brought below this is back at full health.</summary>
        const float EditorFloor = 0.01f;
        /// <summary>Damage factors above this count as "takes damage" for growth.</summary>
        const float TakesDamage = 0.1f;
        const float GrownDamage = 0.8f;
        const float GrowScale = 1.5f;
        const float GrownSpeed = 0.75f;
        const float CollidersOffAfter = 3f;
        const float BodiesOffAfter = 6f;

        public int TeamP;
        public float Hp = 1f;
        /// <summary>Damage factor: 1; 0.8 while grown; 0 in a match without health bars outside survival.</summary>
        public float damRedu = 1f;
        /// <summary>The control components a stun and death switch off, so the fighter flops.</summary>
        public List<Behaviour> scriptRemove = new List<Behaviour>(8);
        public List<Rigidbody2D> allRb = new List<Rigidbody2D>(FighterTemplate.PartCount);
        public CollisionWeapon? colWeap;
        /// <summary>The striking part (the energy shield); it takes the team's striking layer.</summary>
        public GameObject? bout;
        public barre? barreHp;
        public PlayerDirection? playerData;
        public TournateState? stunTurn;
        /// <summary>Freezing, disabled until <see cref="congelat"/> starts it.</summary>
        public congelation? congel;
        public Rigidbody2D? corps;
        public bool death;
        /// <summary>Blows the fighter's own weapon dealt it (the team layers should make this 0; the soak reports it).</summary>
        public int SelfHits;
        public bool stun;
        public GameManager? gManag;
        /// <summary>Never dies and has no bar updates.</summary>
        public bool bot;
        /// <summary>Set by the survival set-up: death ends the survival run.</summary>
        public bool Survival;
        /// <summary>The level editor's test fighter, which never dies.</summary>
        public bool mapEditor;
        public Camera? cam;

        // Reused by the death steps and status effects; filled on demand, never per step.
        readonly List<Collider2D> colliders = new List<Collider2D>(32);
        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>(16);
        readonly List<SpriteRenderer> sprites = new List<SpriteRenderer>(64);
        readonly List<WEAPON_CLASS> weapons = new List<WEAPON_CLASS>(2);

        bool Editor => gManag is not null && gManag.Mode == -1;

        protected override void Start()
        {
            gManag = GameManager.instance;
            if (gManag is not null && !gManag.HealthBar && !gManag.Survival) damRedu = 0f;
            // A mini-game's health is the game's rules' alone, from the first step.
            if (gManag is not null && gManag.Mode == GameModes.MiniGame) damRedu = 0f;
            StickmanManag? manager = StickmanManag.instance;
            if (!Editor && manager is not null && playerData is not null && !manager.targets.Contains(playerData))
                manager.targets.Add(playerData);
        }

        /// <summary>Gives the fighter its team's layers and tells its impact effect and movement state who it plays for.</summary>
        public void InitPlayer(int team, int type)
        {
            TeamP = team;
            bool known = TeamLayers.IsTeam(team);
            if (known && bout is not null) bout.layer = Layers.Striking(team);
            int bodyLayer = known ? Layers.Body(team) : Layers.Default;
            for (int i = 0; i < allRb.Count; i++)
                if (allRb[i] is not null) allRb[i].gameObject.layer = bodyLayer;

            if (colWeap is not null)
            {
                GameObject holder = colWeap.gameObject;
                holder.SetActive(true);
                colWeap.teamEffect = team;
                colWeap.ChangeExplosMask(playerData);
                holder.SetActive(false);
            }

            if (playerData is not null)
            {
                playerData.Team = team;
                playerData.Type = type;
            }
        }

        /// <summary>Takes a blow (a negative amount heals): above 15 knocks out at once, else scaled by the damage factor.</summary>
        public void ApplyDamage(float amount)
        {
            // A NaN or infinite amount would leave Hp NaN, which no test below catches: the fighter could never die.
            if (!float.IsFinite(amount))
            {
                Log.Warning("Damage amount is not a number; ignored");
                return;
            }

            float hp = amount > KnockOutBlow ? -1f : Hp - damRedu * amount;
            if (mapEditor && hp < EditorFloor) hp = 1f;
            Hp = hp;

            if (!bot && barreHp is not null) barreHp.ChangeHP(Hp);

            if (Hp > 1f)
            {
                Hp = 1f;
                return;
            }

            if (Hp > 0f || death || bot) return;
            if (!Survival && !Editor) KnockOut();
            else if (Survival)
            {
                death = true;
                Log.Info("Survival run over");
                SurvivorMapGeneration.Instance?.endGame();
            }
        }

        void KnockOut()
        {
            SetControls(false);
            death = true;
            if (gManag is not null && gManag.Survival) return;

            SettingsStore store = SettingsStore.Current;
            int knockouts = Economy.AddToCounter(store.GetInt(SettingsKeys.Knockouts, 0), 1);
            store.SetInt(SettingsKeys.Knockouts, knockouts);
            store.Save();
            if (gManag is not null) gManag.nombreParty = knockouts;

            StickmanManag? manager = StickmanManag.instance;
            if (manager is not null && playerData is not null)
            {
                manager.targets.Remove(playerData);
                manager.StickmanRemoved();
            }
            StopFighting();

            if (manager is not null && manager.targets.Count > 0)
            {
                Invoke(nameof(DeathStep1), CollidersOffAfter);
                Invoke(nameof(DeathStep2), BodiesOffAfter);
            }
        }

        /// <summary>
        /// A knocked-out fighter's weapons stop (no cycle, no ability) and a computer stops deciding: its decisions
        /// are timed calls, which would go on writing a stick into the limp body.
        /// </summary>
        void StopFighting()
        {
            GetComponentsInChildren(weapons, includeInactive: true);
            for (int i = 0; i < weapons.Count; i++) weapons[i].enabled = false;
            BotAi? bot = GetComponent<BotAi>();
            if (bot is not null)
            {
                bot.enabled = false;
                bot.CancelInvoke();
            }
            if (playerData is not null)
            {
                playerData.direction = Vector2.zero;
                playerData.directionJoy = Vector2.zero;
                playerData.JoystickTouch = false;
            }
        }

        /// <summary>Three seconds after a knock-out: the body stops touching anything.</summary>
        public void DeathStep1()
        {
            GetComponentsInChildren(colliders, includeInactive: true);
            for (int i = 0; i < colliders.Count; i++) colliders[i].enabled = false;
        }

        /// <summary>Six seconds after a knock-out: the body leaves the simulation and the figure is no longer drawn.</summary>
        public void DeathStep2()
        {
            GetComponentsInChildren(bodies, includeInactive: true);
            for (int i = 0; i < bodies.Count; i++) bodies[i].simulated = false;
            GetComponentsInChildren(sprites, includeInactive: true);
            for (int i = 0; i < sprites.Count; i++)
            {
                SpriteRenderer sr = sprites[i];
                if (TeamLayers.IsBodyLayer(sr.gameObject.layer)) sr.enabled = false;
                else sr.gameObject.SetActive(false);
            }
        }

        // ----- growth -----

        /// <summary>Grows the fighter by half: tougher (0.8 of the damage) and slower.</summary>
        public void Bigger()
        {
            if (damRedu > TakesDamage) damRedu = GrownDamage;
            if (playerData is not null) playerData.speed *= GrownSpeed;
            ScaleBodies(GrowScale);
        }

        public void BiggerReverse()
        {
            if (damRedu > TakesDamage) damRedu = 1f;
            if (playerData is not null) playerData.speed /= GrownSpeed;
            ScaleBodies(1f / GrowScale);
        }

        public void BiggerReverseTimer(float seconds) => Invoke(nameof(BiggerReverse), seconds);

        void ScaleBodies(float factor)
        {
            GetComponentsInChildren(bodies, includeInactive: true);
            for (int i = 0; i < bodies.Count; i++)
            {
                GameObject go = bodies[i].gameObject;
                if (go.CompareTag(Tags.Weapon)) continue;
                Vector3 s = go.transform.localScale;
                go.transform.localScale = new Vector3(s.x * factor, s.y * factor, s.z * factor);
            }
        }

        // ----- stun, paralysis, spin, freeze -----

        public void stunAct(float seconds)
        {
            SetControls(false);
            Invoke(nameof(RemoveStun), seconds);
            stun = true;
        }

        /// <summary>Ends a stun; a knocked-out fighter stays limp.</summary>
        public void RemoveStun()
        {
            if (Hp > 0f) SetControls(true);
            stun = false;
        }

        public void ParalyseReverseTimer(float seconds, bool stop)
        {
            Invoke(nameof(ParalyseReverse), seconds);
            GetComponentsInChildren(bodies, includeInactive: true);
            for (int i = 0; i < bodies.Count; i++)
            {
                bodies[i].constraints |= RigidbodyConstraints2D.FreezeRotation;
                if (stop)
                {
                    bodies[i].velocity = Vector2.zero;
                    bodies[i].angularVelocity = 0f;
                }
            }
        }

        public void ParalyseReverse()
        {
            GetComponentsInChildren(bodies, includeInactive: true);
            // Only the flag the paralysis set: another weapon's freeze of the same bodies stays.
            for (int i = 0; i < bodies.Count; i++) bodies[i].constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        }

        public void StunTurnante(float seconds) => stunTurn?.ActivStun(seconds);

        /// <summary>Freezes the fighter; the freezing effect arrives with the status-effect weapon parts.</summary>
        /// <summary>Freezes the fighter in its pose for <paramref name="strength"/> physics steps; a new freeze restarts the count.</summary>
        public void congelat(float strength)
        {
            if (congel is null) return;
            if (!float.IsFinite(strength))
            {
                Log.Warning("Freeze time is not a number; ignored");
                return;
            }
            congel.ActivCongel((int)strength);
        }

        void SetControls(bool on)
        {
            for (int i = 0; i < scriptRemove.Count; i++)
                if (scriptRemove[i] is not null) scriptRemove[i].enabled = on;
        }
    }
}
