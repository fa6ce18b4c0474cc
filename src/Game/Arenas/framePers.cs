using Engine.Core;
using Engine.Timing;
using Engine.UI;

// The frame-rate label keeps the lower-case name the scenes refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A frame-rate label: each frame notes 1 / the unscaled frame time, and every third frame shows the mean of the
    /// last three. A frame of zero time (the first after a load, a paused clock) has no rate and is skipped.
    /// </summary>
    public sealed class framePers : Behaviour
    {
        public float FrameRate;
        public Text? TextFps;
        public float[] avgFpsMemo = new float[3];
        public float avgFps;
        public int next;

        protected override void Start()
        {
            if (TextFps is null) TextFps = GetComponent<Text>();
        }

        protected override void Update()
        {
            float dt = Time.unscaledDeltaTime;
            if (!(dt > 0f)) return;
            FrameRate = (int)(1f / dt);
            avgFpsMemo[next] = FrameRate;
            next++;
            if (next < avgFpsMemo.Length) return;
            next = 0;
            avgFps = (avgFpsMemo[0] + avgFpsMemo[1] + avgFpsMemo[2]) / 3f;
            if (TextFps is not null) TextFps.text = Label((int)avgFps);
        }

        // The label texts of the usual rates, made once, so the label allocates nothing frame after frame.
        static readonly string[] labels = MakeLabels(301);

        static string Label(int fps) =>
            (uint)fps < (uint)labels.Length ? labels[fps] : fps.ToString(System.Globalization.CultureInfo.InvariantCulture);

        static string[] MakeLabels(int count)
        {
            var texts = new string[count];
            for (int i = 0; i < count; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return texts;
        }
    }
}
