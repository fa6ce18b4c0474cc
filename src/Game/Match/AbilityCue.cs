using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Match
{
    /// <summary>
    /// Fires the first place's weapon on cue (<c>--fire K@F</c>): at frame F its ability K is fired at the nearest
    /// fighter of another team, or away from it for a weapon that fires against the flick, as a flick would; a cue
    /// with its own way (<c>K@F:x,y</c>) fires along that way instead. It is
    /// there so a screenshot can catch an ability mid-run without aiming a scripted drag; matches without cues never
    /// get one.
    /// </summary>
    public sealed class AbilityCue : Behaviour
    {
        /// <summary>The cues of this run: ability K at frame F, along the given way (zero: at the nearest enemy), in any order.</summary>
        public static (int ability, int frame, Vector2 aim)[] Cues = System.Array.Empty<(int, int, Vector2)>();

        /// <summary>The fighter whose weapon fires.</summary>
        public PlayerDirection? Fighter;

        /// <summary>Cues fired so far (a cue whose fighter or weapon is missing fires nothing and is logged).</summary>
        public int Fired;

        readonly List<WeaponController> conts = new();
        readonly List<PlayerDirection> fighters = new();

        protected override void Update()
        {
            for (int i = 0; i < Cues.Length; i++)
                if (Cues[i].frame == Time.frameCount) Fire(Cues[i].ability, Cues[i].aim);
        }

        void Fire(int ability, Vector2 way)
        {
            WeaponController? cont = HeldBy(Fighter);
            if (Fighter is null || cont is null)
            {
                Log.Warning("ability cue at frame " + Time.frameCount + ": the first place holds no weapon");
                return;
            }
            Vector2 aim = way.sqrMagnitude > 1e-6f ? way.normalized : AimAtEnemy(Fighter);
            if (cont.FiresAgainstFlick) aim = -aim;
            Fighter.dirPower = aim;
            cont.activePower(ability, cont.numTeam);
            Fired++;
            Log.Info("ability cue: " + cont.name + " fired ability " + ability + " at frame " + Time.frameCount);
        }

        WeaponController? HeldBy(PlayerDirection? fighter)
        {
            if (fighter is null) return null;
            Object.FindObjectsByType(conts);
            for (int i = 0; i < conts.Count; i++)
                if (conts[i].playDir == fighter) return conts[i];
            return null;
        }

        /// <summary>The unit vector from the fighter's body to the nearest fighter of another team; right when there is none.</summary>
        Vector2 AimAtEnemy(PlayerDirection own)
        {
            Vector2 from = own.transform.position;
            if (own.AvanceCorps is not null) from = own.AvanceCorps.position;
            Vector2 best = Vector2.right;
            float bestD = float.MaxValue;
            Object.FindObjectsByType(fighters);
            for (int i = 0; i < fighters.Count; i++)
            {
                PlayerDirection other = fighters[i];
                if (other == own || other.Team == own.Team) continue;
                Vector2 to = other.AvanceCorps is not null ? other.AvanceCorps.position : (Vector2)other.transform.position;
                Vector2 d = to - from;
                float d2 = d.sqrMagnitude;
                if (d2 < bestD && d2 > 1e-6f)
                {
                    bestD = d2;
                    best = d / Mathf.Sqrt(d2);
                }
            }
            return best;
        }
    }
}
