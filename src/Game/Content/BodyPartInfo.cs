using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// One of the fighter's eleven bodies, in fighter coordinates (origin at the pelvis centre). The object sits at
    /// <see cref="Origin"/>; its collider is offset by <see cref="ColliderOffset"/> so that it is centred on
    /// <see cref="Centre"/>. Forearms and shins put their origin at the hand and sole: the weapon attach point.
    /// </summary>
    public sealed record BodyPartInfo(
        string Name,
        BodyShape Shape,
        Vector2 Size,
        Vector2 Centre,
        Vector2 Origin,
        float Mass,
        string Tag,
        int Sprite,
        int SortingOrder,
        float Friction,
        string Field)
    {
        /// <summary>The circle's radius (half the size's width), for the head.</summary>
        public float Radius => Size.x * 0.5f;

        public Vector2 ColliderOffset => new Vector2(Centre.x - Origin.x, Centre.y - Origin.y);
    }
}
