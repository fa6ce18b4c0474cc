using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// The computer fighter. It plays like a thumb on a pad: a repeating decision probes the ground on both sides,
    /// looks for the nearest enemy it can see, picks a stick by a short list of rules (close in, keep off lava, lob
    /// over gaps, wander, search) and writes it into the fighter's <see cref="PlayerDirection"/>. It never moves a
    /// body or fires a weapon itself: an ability decision leaves the stick pointed at the enemy and lets go of it
    /// half a decision later, so the equipped weapon's controller sees a flick and release. Disabled on the
    /// template; the weapon chooser sets <see cref="level"/> and enables it. Decisions run as timed calls and end
    /// for good when no enemy is left outside survival.
    /// </summary>
    public sealed class BotAi : Behaviour
    {
        public StickmanManag? stickManag;
        public PlayerDirection? playDirOwn;
        /// <summary>Skill 0–3, set before the component is enabled; any other value keeps the fields below.</summary>
        public int level;
        public float ScanRate = BotLevels.ScanRate(0);
        public float angleAbilityLimit = BotLevels.AngleAbilityLimit(0);
        public float chanceAbility = BotLevels.ChanceAbility(0);
        /// <summary>An ability may be tried.</summary>
        public bool cooldown = true;

        /// <summary>Index in the living list of the enemy played against.</summary>
        public int target;
        public bool See;
        public readonly List<int> NearIndex = new List<int>(4);
        public readonly List<float> NearDist = new List<float>(4);
        /// <summary>Enemy minus own torso position, turned by the wander rule.</summary>
        public Vector2 dir;
        public Vector2 decallage = BotLevels.ProbeOffset;

        public bool LavaDroite, LavaGauche;
        public bool SolDroite, SolGauche;
        public float DistSolDroite, DistSolGauche;
        // Remembered for the whole match: the search steers away from a side once it has shown lava or a wall.
        public bool LastSolDroite, LastSolGauche, LastMurDroite, LastMurGauche, LastLavaDroite, LastLavaGauche;
        public bool SeeSol, SeeLava;
        public float DistLava;
        /// <summary>Seconds of failed sight probes since the last success.</summary>
        public float TimeNoSee;
        /// <summary>Seconds of decisions in a row that found the enemy too close.</summary>
        public float TimeTooClose;
        /// <summary>
        /// The spot of the current still spell (the mean of the torso's places in it), how many places that mean holds,
        /// how long the spell has lasted, how long the torso has now been away from the spot, and what is left of the
        /// leap that breaks the spell.
        /// </summary>
        public Vector2 stillFrom;
        public int stillCount;
        public float TimeStill, TimeAway, TimeStallLeap;
        /// <summary>The stick of the leap under way, chosen as it starts.</summary>
        public Vector2 stallLeapStick;
        /// <summary>The running turn of the wander rule, in degrees.</summary>
        public float angleDirVar;

        WEAPON_CLASS? heldWeapon;

        const int TerrainMask = (1 << Layers.Ground) | (1 << Layers.Lava);

        protected override void Start()
        {
            stickManag ??= StickmanManag.instance;
            playDirOwn ??= GetComponent<PlayerDirection>();
            if (BotLevels.IsLevel(level))
            {
                ScanRate = BotLevels.ScanRate(level);
                angleAbilityLimit = BotLevels.AngleAbilityLimit(level);
                chanceAbility = BotLevels.ChanceAbility(level);
            }
            InvokeRepeating(nameof(bots), Random.Range(BotLevels.StartDelayMin, BotLevels.StartDelayMax), ScanRate);
            decallage = BotLevels.ProbeOffset;
            angleDirVar = Random.Range(-BotLevels.WanderLimit, BotLevels.WanderLimit);
        }

        /// <summary>One decision: probes, memory, target, rule, ability, stick.</summary>
        public void bots()
        {
            PlayerDirection? own = playDirOwn;
            if (own is null || own.rb2 is null || stickManag is null) return;
            own.JoystickTouch = true;

            Vector2 pos = own.rb2.position;
            traceRayTerrain(pos + decallage, Vector2.down, true);
            traceRayTerrain(pos - decallage, Vector2.down, false);
            SeeSol = false;
            SeeLava = false;
            Remember();

            List<PlayerDirection> targets = stickManag.targets;
            NearDist.Clear();
            NearIndex.Clear();
            for (int i = 0; i < targets.Count; i++)
            {
                PlayerDirection other = targets[i];
                if (other is null || other.Team == own.Team || other.rb2 is null) continue;
                NearDist.Add((other.rb2.position - pos).sqrMagnitude);
                NearIndex.Add(i);
            }

            if (NearIndex.Count == 0)
            {
                own.direction = Vector2.zero;
                GameManager? gm = GameManager.instance;
                if (gm is null || !gm.Survival) CancelInvoke();
                return;
            }

            See = false;
            while (NearIndex.Count > 0)
            {
                int nearest = 0;
                for (int k = 1; k < NearDist.Count; k++)
                    if (NearDist[k] < NearDist[nearest]) nearest = k;
                target = NearIndex[nearest];
                NearIndex.RemoveAt(nearest);
                NearDist.RemoveAt(nearest);
                if (traceRayStick(pos, targets[target].rb2!.position - pos))
                {
                    See = true;
                    break;
                }
            }

            PlayerDirection enemy = targets[target];
            Vector2 enemyPos = enemy.rb2!.position;
            dir = enemyPos - pos;
            own.direction = Choose(own, enemy);
            if (Stalled(pos, enemyPos - pos)) own.direction = stallLeapStick;

            TryAbility(own, enemyPos - pos);
            // A weapon that cannot go on without a release (a spent board still ridden) gets one, enemy near or not.
            if (HeldWeapon() is { WantsRelease: true }) Invoke(nameof(LetGo), ScanRate * 0.5f);

            own.directionJoy = own.direction;
            if (own.direction != Vector2.zero) own.dirPower = own.direction;
        }

        /// <summary>
        /// One ground probe straight along <paramref name="direction"/>; true when it hit nothing (the side's flags
        /// keep their last values). Lava, and hazards on the ground layer, count as lava.
        /// </summary>
        public bool traceRayTerrain(Vector2 origin, Vector2 direction, bool rightSide)
        {
            RaycastHit2D hit = Physics2D.Raycast(origin, direction, BotLevels.ProbeLength, TerrainMask);
            if (!hit) return true;
            GameObject go = hit.collider!.gameObject;
            if (go.layer == Layers.Lava || (go.layer == Layers.Ground && go.CompareTag(Tags.Hazard)))
            {
                if (rightSide) { LavaDroite = true; SolDroite = false; DistSolDroite = -1f; }
                else { LavaGauche = true; SolGauche = false; DistSolGauche = -1f; }
            }
            else if (go.CompareTag(Tags.Ground))
            {
                if (rightSide) { LavaDroite = false; SolDroite = true; DistSolDroite = hit.distance; }
                else { LavaGauche = false; SolGauche = true; DistSolGauche = hit.distance; }
            }
            return false;
        }

        /// <summary>
        /// One line-of-sight probe from the own torso along <paramref name="direction"/>: true when the first thing
        /// it meets is neither lava nor ground (an enemy's body, or anything standing in front of it).
        /// </summary>
        public bool traceRayStick(Vector2 origin, Vector2 direction)
        {
            int team = playDirOwn is not null ? playDirOwn.Team : 0;
            int mask = TerrainMask;
            for (int t = 0; t < Layers.TeamCount; t++)
                if (t != team) mask |= 1 << Layers.Body(t);
            RaycastHit2D hit = Physics2D.Raycast(origin, direction, float.PositiveInfinity, mask);
            bool lava = false, ground = false;
            if (hit)
            {
                GameObject go = hit.collider!.gameObject;
                lava = go.layer == Layers.Lava;
                ground = go.CompareTag(Tags.Ground);
                if (lava)
                {
                    SeeLava = true;
                    DistLava = hit.distance;
                }
                if (ground) SeeSol = true;
            }
            if (hit && !lava && !ground)
            {
                TimeNoSee = 0f;
                return true;
            }
            TimeNoSee += ScanRate;
            return false;
        }

        /// <summary>Lets go of the stick so the weapon fires, when the enemy is within reach.</summary>
        public void ActiveAb()
        {
            if (playDirOwn is null || dir.sqrMagnitude >= BotLevels.Reach) return;
            // A released pad: exactly zero and untouched. The next decision touches it again.
            playDirOwn.SetStick(Vector3.zero, false);
        }

        /// <summary>Lets go of the stick whatever the enemy's distance: the release a weapon asked for.</summary>
        public void LetGo() => playDirOwn?.SetStick(Vector3.zero, false);

        public void cooldownAct() => cooldown = true;

        void Remember()
        {
            if (SolDroite)
            {
                LastSolDroite = true;
                if (NearWall(DistSolDroite)) LastMurDroite = true;
                LastLavaDroite = false;
            }
            else
            {
                LastLavaDroite = true;
                LastSolGauche = false;
            }

            if (SolGauche)
            {
                LastSolGauche = true;
                if (NearWall(DistSolGauche)) LastMurGauche = true;
                LastLavaGauche = false;
            }
            else
            {
                LastLavaDroite = false;
                LastLavaGauche = true;
                if (LastSolDroite)
                {
                    LastSolGauche = false;
                    LastMurGauche = false;
                }
            }
        }

        /// <summary>The stick of the first rule that applies.</summary>
        Vector2 Choose(PlayerDirection own, PlayerDirection enemy)
        {
            Vector2 stick = own.direction;
            float sq = dir.sqrMagnitude;
            bool enemyGrounded = enemy.DirectionHaut == 1f;
            bool grounded = own.DirectionHaut == 1f;

            if (TimeNoSee > BotLevels.LostAfter)
            {
                if (dir.x > 0f) return BotLevels.Lob60;
                if (dir.x < 0f) return BotLevels.Towards(BotLevels.Lob60, false);
                return stick;
            }

            if (sq < BotLevels.TooClose)
            {
                TimeTooClose += ScanRate;
                if (TimeTooClose <= BotLevels.BackOffFor) return BackOff();
            }
            else TimeTooClose = 0f;
            if (sq < BotLevels.Close) return dir.normalized;

            if (LavaDroite)
            {
                if (NearWall(DistSolGauche)) stick = BotLevels.Towards(BotLevels.SteepHop, false);
                else if (See) stick = dir.x < 0f && sq < BotLevels.Reach ? dir.normalized : BotLevels.Towards(BotLevels.Walk, false);
                else if (StepDown(enemyGrounded)) stick = BotLevels.Step;
                else stick = LavaGauche ? dir.normalized : BotLevels.Towards(BotLevels.Walk, false);
                return LobOrAir(stick, dir.x > 0f, sq, enemyGrounded, grounded);
            }

            if (LavaGauche)
            {
                if (NearWall(DistSolDroite)) stick = BotLevels.SteepHop;
                else if (See) stick = dir.x > 0f && sq < BotLevels.Reach ? dir.normalized : BotLevels.Walk;
                else if (StepDown(enemyGrounded)) stick = BotLevels.Towards(BotLevels.Step, false);
                else stick = BotLevels.Walk;
                return LobOrAir(stick, dir.x < 0f, sq, enemyGrounded, grounded);
            }

            if (See)
            {
                float turn = Random.Range(-System.MathF.Abs(angleDirVar), 0f) + Random.Range(-BotLevels.WanderStep, BotLevels.WanderStep);
                angleDirVar = Mathf.Clamp(turn, -BotLevels.WanderLimit, BotLevels.WanderLimit);
                dir = Turn(dir, angleDirVar);
                return dir.normalized;
            }

            bool rightWall = NearWall(DistSolDroite), leftWall = NearWall(DistSolGauche);
            if (rightWall && leftWall)
                return BotLevels.Towards(BotLevels.SteepHop, Random.Range(0, 2) == 0);

            if (SeeLava)
            {
                if (DistLava < BotLevels.LavaTooClose) return -dir.normalized;
                return BotLevels.Towards(BotLevels.SteepHop, dir.x > 0f);
            }
            if (!SeeSol) return stick;
            if (grounded && (rightWall || leftWall)) return BotLevels.Towards(BotLevels.ShortHop, dir.x > 0f);
            return Navigate(own, stick, sq);
        }

        /// <summary>
        /// Straight away from an enemy that is too close, except from one standing on top: that stick would press
        /// down far enough to let the fighter go limp under it, where it could neither back off nor ever turn to
        /// fire (both fighters would stay stacked for good). It walks out from under instead, away from the
        /// enemy's side (to the right when straight below).
        /// </summary>
        Vector2 BackOff()
        {
            Vector2 away = -dir.normalized;
            if (away.y >= PlayerDirection.LimpStickY) return away;
            return BotLevels.Towards(BotLevels.Walk, dir.x <= 0f);
        }

        /// <summary>
        /// True while the fighter should leap out of a still spell: its torso has kept near one spot for
        /// <see cref="BotLevels.StallAfter"/> seconds of decisions. Any rule can hold a fighter there for good (two
        /// fighters pushing into each other under the close rule, a search waiting at a ledge), and nothing else would
        /// ever move it. The spot is the mean of the torso's places in the spell, not the first of them: a fighter
        /// trading blows sways about a spot, and its first place may be at the edge of that sway. A blow that knocks it
        /// farther than <see cref="BotLevels.StillRadius"/> from the spot ends the spell only if it stays away for
        /// <see cref="BotLevels.StillAwayFor"/>; one knocked aside that comes straight back is still on its spot.
        /// The leap's way is chosen once, from the enemy at its start (<paramref name="toEnemy"/>): chosen afresh at
        /// every decision it would flip whenever the enemy crossed the close range or passed overhead, and the fighter
        /// would hop on the spot.
        /// </summary>
        bool Stalled(Vector2 pos, Vector2 toEnemy)
        {
            // Sums of the decision time drift off whole values; a hundredth of a decision settles the comparisons.
            float slack = ScanRate * 0.01f;
            if (TimeStallLeap > slack)
            {
                TimeStallLeap -= ScanRate;
                return true;
            }
            if (stillCount == 0 || (pos - stillFrom).sqrMagnitude > BotLevels.StillRadius * BotLevels.StillRadius)
            {
                TimeAway += ScanRate;
                if (stillCount == 0 || TimeAway >= BotLevels.StillAwayFor - slack)
                {
                    // Gone for good (or just out of a leap): a new spell from here, this decision its first.
                    stillFrom = pos;
                    stillCount = 1;
                    TimeStill = 0f;
                    TimeAway = 0f;
                }
            }
            else
            {
                TimeAway = 0f;
                stillCount++;
                stillFrom += (pos - stillFrom) / stillCount;
            }
            TimeStill += ScanRate;
            if (TimeStill < BotLevels.StallAfter - slack) return false;
            TimeStill = 0f;
            TimeAway = 0f;
            stillCount = 0;
            TimeStallLeap = BotLevels.StallLeapFor - ScanRate;
            stallLeapStick = UnderCeiling(pos, out bool right) ? BotLevels.Towards(BotLevels.Walk, right) : StallLeap(toEnemy);
            // A fighter knocked astride a thin floor (torso above it, legs through it) has no foot on any ground, so
            // no leap can lift it: it is put back on the torso's side of whatever lies between it and its limbs.
            if (playDirOwn is { } own && own.DirectionHaut == 0f) FighterLanding.PutBackOut(own, limbs);
            return true;
        }

        readonly List<Rigidbody2D> limbs = new List<Rigidbody2D>();

        /// <summary>
        /// True when a map piece hangs just over the torso (within <see cref="BotLevels.CeilingProbe"/>), with
        /// <paramref name="right"/> the way out along it. A fighter held under an overhang (an island's or a ledge's
        /// underside over the water or a pit, its enemy above out of sight) presses up into it under every rule, and a
        /// leap up would press it there too: it leaves along the underside instead, towards the nearer end that no wall
        /// closes off; under a roof closed off on both sides (a box's), towards the farther wall.
        /// </summary>
        bool UnderCeiling(Vector2 pos, out bool right)
        {
            right = false;
            RaycastHit2D hit = Physics2D.Raycast(pos, Vector2.up, BotLevels.CeilingProbe, 1 << Layers.Ground);
            if (!hit || hit.collider!.isTrigger) return false;
            Bounds b = hit.collider.bounds;
            float leftEnd = pos.x - b.min.x, rightEnd = b.max.x - pos.x;
            float leftWall = WallWithin(pos, Vector2.left, leftEnd), rightWall = WallWithin(pos, Vector2.right, rightEnd);
            bool leftOpen = leftWall < 0f, rightOpen = rightWall < 0f;
            if (leftOpen && rightOpen) right = rightEnd <= leftEnd;
            else if (leftOpen || rightOpen) right = rightOpen;
            else right = rightWall >= leftWall;
            return true;
        }

        /// <summary>How far along <paramref name="way"/> a solid map piece stands within <paramref name="reach"/>, or −1.</summary>
        static float WallWithin(Vector2 pos, Vector2 way, float reach)
        {
            if (reach <= 0f) return -1f;
            RaycastHit2D hit = Physics2D.Raycast(pos, way, reach, 1 << Layers.Ground);
            return hit && !hit.collider!.isTrigger ? hit.distance : -1f;
        }

        /// <summary>The leap out of a still spell: away from a close enemy (to the right when straight above or below), towards a far one.</summary>
        static Vector2 StallLeap(Vector2 toEnemy)
        {
            bool close = toEnemy.sqrMagnitude < BotLevels.Close;
            bool right = close ? toEnemy.x <= 0f : toEnemy.x >= 0f;
            return BotLevels.Towards(BotLevels.Lob50, right);
        }

        /// <summary>The enemy stands on the ground well below, almost straight down: a small step over the edge.</summary>
        bool StepDown(bool enemyGrounded) =>
            System.MathF.Abs(dir.x) < BotLevels.StepAcross && enemyGrounded && dir.y < BotLevels.BelowDepth;

        /// <summary>
        /// After a lava rule: with both fighters on the ground and the enemy across (on <paramref name="enemySide"/>),
        /// a hop or lob sized to the distance; with only the enemy on the ground, steer at it in the air.
        /// </summary>
        Vector2 LobOrAir(Vector2 stick, bool enemySide, float sq, bool enemyGrounded, bool grounded)
        {
            if (See && enemyGrounded && grounded && enemySide)
            {
                bool right = dir.x > 0f;
                Vector2 lob = sq < BotLevels.ShortHopBand ? BotLevels.ShortHop
                    : sq < BotLevels.SteepHopBand ? BotLevels.SteepHop
                    : sq < BotLevels.Lob70Band ? BotLevels.Lob70
                    : sq < BotLevels.Lob60Band ? BotLevels.Lob60
                    : BotLevels.Lob50;
                stick = BotLevels.Towards(lob, right);
            }
            if (See && enemyGrounded && !grounded) stick = dir.normalized;
            return stick;
        }

        /// <summary>
        /// The search when neither the enemy nor lava is in sight: keep away from the sides remembered as lava or
        /// wall, keep running the way the body already goes, and hop now and then when the enemy is above.
        /// </summary>
        Vector2 Navigate(PlayerDirection own, Vector2 stick, float sq)
        {
            bool rightBlocked = LastLavaDroite || LastMurDroite;
            bool leftBlocked = LastLavaGauche || LastMurGauche;
            float vx = own.tete is not null ? own.tete.velocity.x : 0f;
            bool near = sq < BotLevels.Near;
            float dx = dir.x, dy = dir.y;
            float ax = System.MathF.Abs(dx), ay = System.MathF.Abs(dy);

            if (dy > 0f && ax != ay)
            {
                // Enemy above: mostly sideways the hop is the common outcome, mostly overhead the rare one.
                bool hopOnMost = ax > ay;
                if (rightBlocked) return HopOrWalk(false, hopOnMost, near);
                if (leftBlocked || vx > BotLevels.Running) return HopOrWalk(true, hopOnMost, near);
                if (vx < -BotLevels.Running) return HopOrWalk(false, hopOnMost, near);
                return stick;
            }
            if (dy < 0f)
            {
                if (rightBlocked) return BotLevels.Towards(BotLevels.Walk, false);
                if (leftBlocked) return BotLevels.Walk;
                return stick;
            }
            if (vx > BotLevels.Running) return BotLevels.Walk;
            if (vx < -BotLevels.Running) return BotLevels.Towards(BotLevels.Walk, false);
            return stick;
        }

        static Vector2 HopOrWalk(bool right, bool hopOnMost, bool near)
        {
            int r = Random.Range(0, BotLevels.HopDraw);
            bool hop = (hopOnMost ? r != 0 : r == 0) && near;
            return BotLevels.Towards(hop ? BotLevels.SteepHop : BotLevels.Walk, right);
        }

        /// <summary>
        /// Facing the enemy closely enough, a lucky draw arms an ability: the stick stays on it now and is let go
        /// half a decision later; now and then the stick jiggles to a random point instead.
        /// </summary>
        void TryAbility(PlayerDirection own, Vector2 toEnemy)
        {
            if (AngleDegrees(toEnemy, own.direction) >= angleAbilityLimit) return;
            int draw = Random.Range(0, BotLevels.AbilityDraw);
            if (chanceAbility >= draw && cooldown)
            {
                Invoke(nameof(ActiveAb), ScanRate * 0.5f);
                Invoke(nameof(cooldownAct), BotLevels.AbilityCooldown);
                cooldown = false;
                // A slingshot weapon shoots against the flick: pull the stick back from the enemy.
                if (FiresAgainstFlick()) own.direction = -own.direction;
            }
            if (Random.Range(0, BotLevels.JiggleOneIn) == 0) own.direction = Random.insideUnitCircle;
        }

        /// <summary>True when a weapon the fighter holds fires against the flick (looked up until one is held).</summary>
        bool FiresAgainstFlick() => HeldWeapon() is { FiresAgainstFlick: true };

        /// <summary>A weapon the fighter holds (looked up until one is held), or null.</summary>
        WEAPON_CLASS? HeldWeapon()
        {
            if (!heldWeapon.Exists()) heldWeapon = GetComponentInChildren<WEAPON_CLASS>();
            return heldWeapon;
        }

        /// <summary>The unsigned angle between two vectors, 0 when either is (nearly) zero.</summary>
        static float AngleDegrees(Vector2 a, Vector2 b)
        {
            double lengths = System.Math.Sqrt((double)a.sqrMagnitude * b.sqrMagnitude);
            if (lengths < 1e-15) return 0f;
            double cos = System.Math.Clamp(Vector2.Dot(a, b) / lengths, -1.0, 1.0);
            return (float)(System.Math.Acos(cos) * (180.0 / System.Math.PI));
        }

        static bool NearWall(float distance) => distance >= BotLevels.NearWallMin && distance <= BotLevels.NearWallMax;


        static Vector2 Turn(Vector2 v, float degrees)
        {
            float r = degrees * Mathf.Deg2Rad;
            float c = System.MathF.Cos(r), s = System.MathF.Sin(r);
            return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
        }
    }
}
