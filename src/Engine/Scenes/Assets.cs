using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Timing;

namespace Engine.Scenes
{
    /// <summary>A key naming something the game loads by reference (a map, a track, a weapon, a music clip).</summary>
    public readonly struct AssetRef : IEquatable<AssetRef>
    {
        public AssetRef(string key) { Key = key ?? ""; }

        public string Key { get; }
        public bool IsEmpty => string.IsNullOrEmpty(Key);

        public bool Equals(AssetRef other) => string.Equals(Key, other.Key, StringComparison.Ordinal);
        public override bool Equals(object? obj) => obj is AssetRef r && Equals(r);
        public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Key ?? "");
        public override string ToString() => Key;
    }

    public enum AssetLoadStatus { Pending, Succeeded, Failed }

    /// <summary>The result of one load: its status, what was loaded, and the reference to release.</summary>
    public sealed class AssetLoad<T> where T : class
    {
        internal AssetLoad(AssetRef key) { Key = key; }

        public AssetRef Key { get; }
        public AssetLoadStatus Status { get; internal set; }
        public T? Result { get; internal set; }
        public bool Released { get; private set; }

        /// <summary>Drops the reference; releasing twice, or something that never loaded, does nothing.</summary>
        public void Release()
        {
            if (Released) return;
            Released = true;
            Result = null;
        }
    }

    /// <summary>
    /// Loading by reference. The game registers what each key stands for (templates, clips) at start-up; a load
    /// completes in phase 3 of the next frame, in request order, and its handler is dropped if its owner is gone.
    /// </summary>
    public static class Assets
    {
        static readonly Dictionary<string, object> Registry = new Dictionary<string, object>(StringComparer.Ordinal);

        public static void Register(string key, object asset)
        {
            if (string.IsNullOrEmpty(key)) throw new ArgumentException("An asset key cannot be empty.", nameof(key));
            Registry[key] = asset ?? throw new ArgumentNullException(nameof(asset));
        }

        public static bool IsRegistered(string key) => key is not null && Registry.ContainsKey(key);

        public static void LoadAsync<T>(AssetRef key, Behaviour owner, Action<AssetLoad<T>> done) where T : class
        {
            if (done is null) throw new ArgumentNullException(nameof(done));
            var load = new AssetLoad<T>(key);
            EngineContext.Current.AssetLoads.Request(owner, () =>
            {
                if (!key.IsEmpty && Registry.TryGetValue(key.Key, out object? asset) && asset is T typed)
                {
                    load.Status = AssetLoadStatus.Succeeded;
                    load.Result = typed;
                }
                else
                {
                    load.Status = AssetLoadStatus.Failed;
                    Log.Warning(Registry.ContainsKey(key.Key ?? "")
                        ? "Asset '" + key.Key + "' is not a " + typeof(T).Name
                        : "Unknown asset key '" + key.Key + "'");
                }
                done(load);
            });
        }
    }
}

namespace Engine.Scenes
{
    /// <summary>Pending loads, completed in phase 3 of the frame after the request, in request order.</summary>
    internal sealed class AssetLoads
    {
        struct Pending
        {
            public Behaviour? Owner;
            public Action Complete;
            public int Frame;
        }

        readonly List<Pending> pending = new List<Pending>(8);

        public void Request(Behaviour? owner, Action complete)
        {
            pending.Add(new Pending { Owner = owner, Complete = complete, Frame = Time.frameCount });
        }

        public void CompleteDue()
        {
            int n = pending.Count;
            if (n == 0) return;
            int frame = Time.frameCount;
            int kept = 0;
            for (int i = 0; i < n; i++)
            {
                Pending p = pending[i];
                if (p.Frame >= frame)
                {
                    pending[kept++] = p;
                    continue;
                }
                if (p.Owner is not null && !p.Owner.Exists()) continue;
                try { p.Complete(); }
                catch (Exception e) { CallbackGuard.Report(e, p.Owner, "asset load completion"); }
            }
            // Requests made by the handlers above were appended after n; keep them for the next frame.
            for (int i = n; i < pending.Count; i++) pending[kept++] = pending[i];
            pending.RemoveRange(kept, pending.Count - kept);
        }

        public void Clear() => pending.Clear();
    }
}
