namespace Engine.Mathematics
{
    /// <summary>
    /// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes arriving (in) and
    /// leaving (out). An infinite out tangent on a key (or in tangent on the next) holds the value as a step.
    /// </summary>
    public struct Keyframe
    {
        public float time;
        public float value;
        public float inTangent;
        public float outTangent;

        /// <summary>A key with flat tangents.</summary>
        public Keyframe(float time, float value)
        {
            this.time = time;
            this.value = value;
            inTangent = 0f;
            outTangent = 0f;
        }

        public Keyframe(float time, float value, float inTangent, float outTangent)
        {
            this.time = time;
            this.value = value;
            this.inTangent = inTangent;
            this.outTangent = outTangent;
        }
    }
}
