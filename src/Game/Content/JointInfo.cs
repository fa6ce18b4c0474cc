using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// One hinge of the fighter: on <see cref="Body"/>, connected to <see cref="Connected"/>, at an anchor in
    /// fighter coordinates. Limits are in degrees; <see cref="LimpLower"/>/<see cref="LimpUpper"/> are what code sets
    /// when the fighter goes limp (equal to the limits where nothing changes). No joint has a motor or breaks.
    /// </summary>
    public sealed record JointInfo(
        string Name,
        string Body,
        string Connected,
        Vector2 Anchor,
        bool UseLimits,
        float Lower,
        float Upper,
        float LimpLower,
        float LimpUpper,
        string Field);
}
