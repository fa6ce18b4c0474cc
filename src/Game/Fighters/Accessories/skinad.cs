using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

#pragma warning disable CS8981
namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>An accessory piece that records its layer at start; a piece marked for both the first player and the computer turns black.</summary>
    public sealed class skinad : Behaviour
    {
        public bool Player1, AiPart;
        public int layer;

        protected override void Start()
        {
            layer = gameObject.layer;
            if (Player1 && AiPart && GetComponent<SpriteRenderer>() is { } sr) sr.color = new Color(0f, 0f, 0f, 1f);
        }
    }
}
