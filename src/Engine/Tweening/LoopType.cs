namespace Engine.Tweening
{
    /// <summary>How a looping tween begins its next cycle: again from the start value, or back the way it came.</summary>
    public enum LoopType
    {
        Restart,
        PingPong,
    }
}
