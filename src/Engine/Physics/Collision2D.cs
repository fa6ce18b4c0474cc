namespace Engine
{
    /// <summary>What a contact handler receives about the other side of a collision.</summary>
    public readonly struct Collision2D
    {
    }
}
