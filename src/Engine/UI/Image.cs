/*
 * Emits one draw item per Build call for a visible image, and none when its alpha or its fill in
 * Filled mode is zero or less. Build takes the rectangle in local units, shortens it for a
 * horizontal or vertical fill, and hands it to the draw list. A partial radial fill keeps the
 * whole rectangle and passes the fraction on in the item. AddRect returns the item by reference,
 * so its kind, shape and corner radius are set after it has been added.
 */
using System;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>
    /// A coloured rectangle, optionally showing a sprite, and optionally filled part way (a health bar, a
    /// cooldown ring). <see cref="fillAmount"/> is clamped to 0..1.
    /// </summary>
    public sealed class Image : Graphic
    {
        float fill = 1f;

        /// <summary>The shape or texture drawn over the rectangle; none draws a plain rectangle.</summary>
        public object? sprite { get; set; }
        public ImageType type { get; set; } = ImageType.Simple;
        public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
        public int fillOrigin { get; set; }
        public bool fillClockwise { get; set; } = true;
        public bool preserveAspect { get; set; }
        /// <summary>
        /// NaN is turned into 0 here because Math.Clamp would return it unchanged, and the "fill
        /// &lt;= 0" test in Build would not stop it.
        /// </summary>
        public float fillAmount { get => fill; set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

        /// <summary>Rounds the corners of a plain rectangle, in local units.</summary>
        public float cornerRadius { get; set; }

        internal override void Build(UIDrawList list, in ScreenMap map, in Rect clip)
        {
            if (transform is not RectTransform rt) return;
            Color c = DrawColor;
            if (c.a <= 0f) return;
            Rect r = rt.rect;
            if (type == ImageType.Filled)
            {
                if (fill <= 0f) return;
                switch (fillMethod)
                {
                    case FillMethod.Horizontal:
                        // With x running from 0 to 200 and a fill of 0.25, the right origin gives
                        // 150 to 200; any other origin gives 0 to 50.
                        r = fillOrigin == FillOrigin.Right
                            ? new Rect(r.xMax - r.width * fill, r.y, r.width * fill, r.height)
                            : new Rect(r.x, r.y, r.width * fill, r.height);
                        break;
                    case FillMethod.Vertical:
                        r = fillOrigin == FillOrigin.Top
                            ? new Rect(r.x, r.yMax - r.height * fill, r.width, r.height * fill)
                            : new Rect(r.x, r.y, r.width, r.height * fill);
                        break;
                    case FillMethod.Radial360:
                        // A full ring falls through to the ordinary item below, which also gets
                        // the corner radius.
                        if (fill < 1f)
                        {
                            ref UIItem radial = ref list.AddRect(rt, map, r, c, clip);
                            radial.kind = UIItemKind.Radial;
                            radial.fillAmount = fill;
                            radial.fillOrigin = fillOrigin;
                            radial.clockwise = fillClockwise;
                            radial.shape = sprite;
                            return;
                        }
                        break;
                }
            }
            ref UIItem it = ref list.AddRect(rt, map, r, c, clip);
            if (sprite is not null) { it.kind = UIItemKind.Shape; it.shape = sprite; }
            it.cornerRadius = cornerRadius * map.scale * rt.lossyScale.y;
        }

        internal override void CopyFrom(Graphic source)
        {
            if (source is not Image s) return;
            sprite = s.sprite; type = s.type; fillMethod = s.fillMethod; fillOrigin = s.fillOrigin;
            // The field is copied directly, since the source's setter has already clamped it.
            fillClockwise = s.fillClockwise; preserveAspect = s.preserveAspect; fill = s.fill; cornerRadius = s.cornerRadius;
        }
    }
}
