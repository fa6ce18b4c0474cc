using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Object = Engine.Core.Object;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Drops meteors from a pool while its object is shown: <see cref="pooledAmount"/> hidden copies of the meteor it
    /// holds (taken out from under it first), the first after <see cref="fireTime"/> seconds and then one every
    /// <see cref="fireTime"/>, each at y 40 above the spawner's x plus a random offset in
    /// [<see cref="MinPosition"/>, <see cref="MaxPosition"/>], unturned. A spawn finds every meteor in use and is skipped.
    /// </summary>
    public sealed class MeteoreApparition : Behaviour
    {
        public const float SpawnHeight = 40f;

        public GameObject? bloc;
        public int pooledAmount = 3;
        public float fireTime = 10f;
        public float MinPosition, MaxPosition;
        public float xpos;
        public readonly List<GameObject> pool = new List<GameObject>(8);

        protected override void Start()
        {
            if (bloc is not null)
            {
                bloc.transform.SetParent(null, true);
                bloc.SetActive(false);
                for (int i = 0; i < pooledAmount; i++)
                {
                    GameObject copy = Object.Instantiate(bloc);
                    copy.SetActive(false);
                    pool.Add(copy);
                }
            }
            InvokeRepeating(nameof(CreaBlocs), fireTime, fireTime);
        }

        public void CreaBlocs()
        {
            if (!gameObject.activeInHierarchy) return;
            xpos = Random.Range(MinPosition, MaxPosition);
            GameObject? copy = SpawnPool.FirstHidden(pool);
            if (copy is null) return;
            copy.transform.SetPositionAndRotation(new Vector3(transform.position.x + xpos, SpawnHeight, 0f), 0f);
            copy.SetActive(true);
        }
    }
}
