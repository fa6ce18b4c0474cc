using System;

namespace Engine.Mathematics
{
    /// <summary>
    /// A curve of keyframes joined by cubic Hermite segments, evaluated by game code each frame (recoil,
    /// fall-off, tween shapes). Before its first key it holds the first value and after its last key the last
    /// value. Keys are kept sorted by time; <see cref="Evaluate"/> does not allocate.
    /// </summary>
    public sealed class AnimationCurve
    {
        Keyframe[] keyframes;

        public AnimationCurve()
        {
            keyframes = Array.Empty<Keyframe>();
        }

        public AnimationCurve(params Keyframe[] keys)
        {
            keyframes = SortedCopy(keys);
        }

        /// <summary>A copy of the keys in time order; setting copies and sorts the given ones.</summary>
        public Keyframe[] keys
        {
            get => (Keyframe[])keyframes.Clone();
            set => keyframes = SortedCopy(value);
        }

        public int length => keyframes.Length;

        public Keyframe this[int index] => keyframes[index];

        /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
        public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
        {
            float slope = timeEnd != timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
            return new AnimationCurve(
                new Keyframe(timeStart, valueStart, slope, slope),
                new Keyframe(timeEnd, valueEnd, slope, slope));
        }

        /// <summary>An S-shaped ease (flat at both keys) from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
        public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
            new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

        /// <summary>The same value from timeStart to timeEnd (and, clamped, everywhere).</summary>
        public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
            new AnimationCurve(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

        /// <summary>Adds a key with flat tangents; see <see cref="AddKey(Keyframe)"/>.</summary>
        public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

        /// <summary>Inserts key in time order and returns its index, or −1 when a key already sits at that time.</summary>
        public int AddKey(Keyframe key)
        {
            int index = 0;
            while (index < keyframes.Length && keyframes[index].time < key.time) index++;
            if (index < keyframes.Length && keyframes[index].time == key.time) return -1;

            var grown = new Keyframe[keyframes.Length + 1];
            Array.Copy(keyframes, 0, grown, 0, index);
            grown[index] = key;
            Array.Copy(keyframes, index, grown, index + 1, keyframes.Length - index);
            keyframes = grown;
            return index;
        }

        /// <summary>Removes the key at index; an index out of range does nothing.</summary>
        public void RemoveKey(int index)
        {
            if (index < 0 || index >= keyframes.Length) return;
            var shrunk = new Keyframe[keyframes.Length - 1];
            Array.Copy(keyframes, 0, shrunk, 0, index);
            Array.Copy(keyframes, index + 1, shrunk, index, keyframes.Length - index - 1);
            keyframes = shrunk;
        }

        /// <summary>The curve's value at time; 0 for a curve without keys.</summary>
        public float Evaluate(float time)
        {
            Keyframe[] k = keyframes;
            int count = k.Length;
            if (count == 0) return 0f;
            if (!(time > k[0].time)) return k[0].value;
            if (time >= k[count - 1].time) return k[count - 1].value;

            // Binary search for the segment with k[lo].time <= time < k[lo + 1].time.
            int lo = 0, hi = count - 1;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (k[mid].time <= time) lo = mid;
                else hi = mid;
            }

            Keyframe a = k[lo], b = k[hi];
            float span = b.time - a.time;
            if (span <= 0f) return b.value;
            if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;

            float u = (time - a.time) / span;
            float u2 = u * u;
            float u3 = u2 * u;
            float h00 = 2f * u3 - 3f * u2 + 1f;
            float h10 = u3 - 2f * u2 + u;
            float h01 = -2f * u3 + 3f * u2;
            float h11 = u3 - u2;
            // Tangents are slopes per unit of time, so they scale with the segment's length.
            return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
        }

        static Keyframe[] SortedCopy(Keyframe[]? source)
        {
            if (source == null || source.Length == 0) return Array.Empty<Keyframe>();
            var copy = (Keyframe[])source.Clone();
            // Insertion sort: stable (equal times keep their order) and curves are short.
            for (int i = 1; i < copy.Length; i++)
            {
                Keyframe key = copy[i];
                int j = i - 1;
                while (j >= 0 && copy[j].time > key.time)
                {
                    copy[j + 1] = copy[j];
                    j--;
                }
                copy[j + 1] = key;
            }
            return copy;
        }
    }
}
