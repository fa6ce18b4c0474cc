using System.Collections.Generic;
using Engine.Core;

namespace HingeBrawl.Arenas
{
    /// <summary>The pool rule the falling-object spawners share: the first hidden copy, or none when all are out.</summary>
    public static class SpawnPool
    {
        public static GameObject? FirstHidden(List<GameObject> pool)
        {
            for (int i = 0; i < pool.Count; i++)
                if (pool[i].Exists() && !pool[i].activeSelf) return pool[i];
            return null;
        }
    }
}
