using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;
using Object = Engine.Core.Object;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Drops falling objects (crates, icicles, logs) from a pool: <see cref="pooledAmount"/> hidden copies of
    /// <see cref="bloc"/> made before the first frame, the first spawn after <see cref="TimeDepartBloc"/> seconds and
    /// then one every <see cref="fireTime"/> seconds at a random point of its x and y ranges (world coordinates), with
    /// the spawner's rotation. A spawn finds every copy in use and is skipped; <see cref="active"/> off (the end of a
    /// survival run) stops spawning until it is set again. The copies carry their own lifetime, so they come back.
    /// </summary>
    public sealed class Createrrain : Behaviour
    {
        public Template? bloc;
        public int pooledAmount = 3;
        public float fireTime = 10f;
        public float TimeDepartBloc;
        public float MinPosition, MaxPosition;
        public float hauteurObjectmin, hauteurObjectmax;
        public Vector2 blocPoolPosition = new Vector2(10f, 3f);
        public float xpos, ypos;
        public bool active = true;
        public readonly List<GameObject> pool = new List<GameObject>(8);

        protected override void Start()
        {
            if (bloc is not null)
                for (int i = 0; i < pooledAmount; i++) pool.Add(Object.InstantiateInactive(bloc));
            active = true;
            InvokeRepeating(nameof(CreaBlocs), TimeDepartBloc, fireTime);
        }

        public void CreaBlocs()
        {
            if (!active) return;
            ypos = Random.Range(hauteurObjectmin, hauteurObjectmax);
            Random.Range(0, 2);
            xpos = Random.Range(MinPosition, MaxPosition);
            blocPoolPosition = new Vector2(xpos, ypos);
            GameObject? copy = SpawnPool.FirstHidden(pool);
            if (copy is null) return;
            copy.transform.SetPositionAndRotation(new Vector3(xpos, ypos, 0f), transform.angleZ);
            copy.SetActive(true);
        }
    }
}
