using Engine;

namespace HingeBrawl
{
    /// <summary>
    /// A sparring partner for trying the probe club before the computer fighter plays a place: it walks its fighter
    /// at the nearest enemy with the stick held out (which arms the club), and once in reach lets the stick go
    /// (which fires the swing toward the enemy), the same stick writes a human's pad makes.
    /// </summary>
    public sealed class ProbeSparring : Behaviour
    {
        public float reach = 4f;
        /// <summary>Frames the stick stays released after a swing.</summary>
        public int releaseFrames = 4;

        PlayerDirection? pd;
        WeaponController? weapon;
        int release;

        protected override void Start() => pd = GetComponent<PlayerDirection>();

        protected override void Update()
        {
            if (pd is null) return;
            weapon ??= GetComponentInChildren<WeaponController>();
            PlayerDirection? target = Nearest();
            if (target is null || pd.corpsR is null || target.corpsR is null || (pd.CharData is { } hp && hp.Hp < 0f))
            {
                pd.SetStick(Vector3.zero, false);
                return;
            }
            if (release > 0)
            {
                release--;
                pd.SetStick(Vector3.zero, false);
                return;
            }
            Vector2 to = target.corpsR.position - pd.corpsR.position;
            if (to.magnitude < reach && weapon is not null && weapon.AbilityEnabled)
            {
                release = releaseFrames;
                pd.SetStick(Vector3.zero, false);
                return;
            }
            // Walk level with the enemy: a raised stick would carry the fighter into the air.
            pd.SetStick(new Vector3(to.x >= 0f ? 0.25f : -0.25f, 0f, 0f), true);
        }

        PlayerDirection? Nearest()
        {
            StickmanManag? manager = StickmanManag.instance;
            if (manager is null || pd?.corpsR is null) return null;
            PlayerDirection? best = null;
            float bestDistance = float.MaxValue;
            var list = manager.targets;
            for (int i = 0; i < list.Count; i++)
            {
                PlayerDirection other = list[i];
                if (other is null || other.Team == pd.Team || other.corpsR is null) continue;
                float d = (other.corpsR.position - pd.corpsR.position).sqrMagnitude;
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = other;
                }
            }
            return best;
        }
    }
}
