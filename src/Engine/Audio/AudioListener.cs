using Engine.Core;
namespace Engine.Audio
{
    /// <summary>The ear of the scene. Sound is not positional; <see cref="volume"/> scales everything.</summary>
    public sealed class AudioListener : Component
    {
        static float master = 1f;

        /// <summary>Master volume, 0..1; applies at once to the voices still playing.</summary>
        public static float volume
        {
            get => master;
            set
            {
                float v = float.IsNaN(value) ? 1f : value < 0f ? 0f : value > 1f ? 1f : value;
                if (v == master) return;
                master = v;
                Internal.EngineContext.Current.FindSystem<AudioSystem>()?.RefreshVolumes();
            }
        }

        public static bool pause { get; set; }

        internal static void Reset() => master = 1f;
    }
}
