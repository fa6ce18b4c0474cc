using System;
using Engine.Core;
using Engine.Storage;
using HingeBrawl.Content;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The part of the unlock record the menu's map choice needs: the random-map pool (which built-in maps the
    /// random map may draw) and which survival tracks are open. The menu loads it once when it opens and stores the
    /// pool after every change.
    /// </summary>
    public sealed class Unlockables : Behaviour
    {
        /// <summary>Per built-in battle map: true when the random map may draw it.</summary>
        public bool[] Maps = Content.Arenas.DefaultRandomPool();
        /// <summary>Per survival track (entry i is track −(i + 1)): unlocked.</summary>
        public bool[] SurvivalMap = DefaultSurvival();
        public int numMap = Content.Arenas.numMap;
        public int numSurvivalMap = Survival.TrackCount;

        /// <summary>Loads the record; a short stored array grows with entries switched off.</summary>
        public void CalcStart()
        {
            SetMapLocks();
            SurvivalMapInit();
        }

        public void SetMapLocks() => Maps = Grown(SaveFiles.Current.Load(SaveKeys.MapRandomPool, Content.Arenas.DefaultRandomPool()), numMap, SaveKeys.MapRandomPool);

        public void SurvivalMapInit() => SurvivalMap = Grown(SaveFiles.Current.Load(SaveKeys.SurvivalUnlocked, DefaultSurvival()), numSurvivalMap, SaveKeys.SurvivalUnlocked);

        public void SaveMap() => SaveFiles.Current.Save(SaveKeys.MapRandomPool, Maps);

        /// <summary>True when survival track −1, −2 or −3 is open.</summary>
        public bool SurvivalOpen(int track)
        {
            int entry = -track - 1;
            return (uint)entry < (uint)SurvivalMap.Length && SurvivalMap[entry];
        }

        /// <summary>The first open survival track, −1 first; −1 when the record opens none.</summary>
        public int FirstOpenSurvival()
        {
            for (int i = 0; i < SurvivalMap.Length; i++)
                if (SurvivalMap[i]) return -(i + 1);
            return -1;
        }

        /// <summary>The first two tracks are open on a new profile.</summary>
        static bool[] DefaultSurvival()
        {
            var open = new bool[Survival.TrackCount];
            open[0] = open[1] = true;
            return open;
        }

        static bool[] Grown(bool[]? stored, int count, string key)
        {
            if (stored is null) return new bool[count];
            if (stored.Length >= count) return stored;
            Log.Info("Stored " + key + " has " + stored.Length + " entries; the " + (count - stored.Length) + " new ones start off");
            var grown = new bool[count];
            Array.Copy(stored, grown, stored.Length);
            return grown;
        }
    }
}
