using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

// The tint component keeps the lower-case name the skins refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Templates
{
    /// <summary>
    /// Keeps a skin's parts in the head's colour each frame: the first part takes it as it is, and an iron part takes
    /// a metal tint worked out from it, brightened when the head is so dark that the tint would vanish.
    /// </summary>
    public sealed class adaptSkin : Behaviour
    {
        public SpriteRenderer? tete;
        public SpriteRenderer?[] sp = new SpriteRenderer?[2];
        public bool iron;

        protected override void Update()
        {
            if (tete is null) return;
            Color head = tete.color;
            if (sp.Length > 0 && sp[0] is { } first) first.color = head;
            if (iron && sp.Length > 1 && sp[1] is { } metal) metal.color = IronTint(head);
        }

        /// <summary>The iron part's colour for a head colour.</summary>
        public static Color IronTint(Color head)
        {
            float r = head.r, g = head.g, b = head.b;
            var c = new Color(2f * g * r, 2f * b * g, 2f * b * r, 1f);
            if (c.r + c.g + c.b < 0.3f) c = new Color(0.5f * r, 0.5f * g, 0.5f * b, 1f);
            if (c.r + c.g + c.b < 0.1f) c = new Color(r + 0.3f, g + 0.3f, 0.3f, 1f);
            return c;
        }
    }
}
