/*
 * Measures and places children in a line whose direction a subclass supplies through MainAxis.
 * Preferred reports the size the group needs; Arrange makes two passes, the first totalling
 * preferred and flexible sizes, the second sharing out spare space and placing each child. Both
 * passes take their figures from MainSizes, so the shares add up to the space measured. Children
 * that don't participate are skipped and add no spacing.
 */
using System;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>
    /// Lines children up along one axis with <see cref="spacing"/>. With child control on an axis the group sets the
    /// children's sizes: preferred sizes first, then any space left to the flexible children (or to all of them
    /// with force-expand).
    /// </summary>
    public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
    {
        public float spacing { get; set; }
        public bool childControlWidth { get; set; } = true;
        public bool childControlHeight { get; set; } = true;
        public bool childForceExpandWidth { get; set; }
        public bool childForceExpandHeight { get; set; }

        /// <summary>
        /// 0 for a row, 1 for a column; Arrange takes the cross axis as 1 - MainAxis, so no other
        /// value works.
        /// </summary>
        internal abstract int MainAxis { get; }

        internal override float Preferred(RectTransform rt, int axis)
        {
            float total = 0f, largest = 0f;
            int n = 0;
            for (int i = 0; i < rt.childCount; i++)
            {
                Transform t = rt.GetChild(i);
                if (!Participates(t)) continue;
                var c = (RectTransform)t;
                float pref;
                if (axis == 0 ? childControlWidth : childControlHeight) Sizes(c, axis, out _, out pref, out _);
                else pref = axis == 0 ? c.Size.x : c.Size.y;
                total += pref;
                largest = Math.Max(largest, pref);
                n++;
            }
            float pad = axis == 0 ? padding.horizontal : padding.vertical;
            // Sizes add up along the line, but only the largest counts across it: children of 50
            // and 80 with spacing 10 need 140 along and 80 across, plus padding.
            if (axis == MainAxis) return pad + total + Math.Max(0, n - 1) * spacing;
            return pad + largest;
        }

        internal override void Arrange(RectTransform rt)
        {
            int main = MainAxis, cross = 1 - main;
            Vector2 size = rt.Size;
            float mainSpace = (main == 0 ? size.x - padding.horizontal : size.y - padding.vertical);
            float crossSpace = (cross == 0 ? size.x - padding.horizontal : size.y - padding.vertical);
            bool controlMain = main == 0 ? childControlWidth : childControlHeight;
            bool controlCross = cross == 0 ? childControlWidth : childControlHeight;
            bool expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
            bool expandCross = cross == 0 ? childForceExpandWidth : childForceExpandHeight;

            float totalPref = 0f, totalFlex = 0f;
            int n = 0;
            for (int i = 0; i < rt.childCount; i++)
            {
                Transform t = rt.GetChild(i);
                if (!Participates(t)) continue;
                var c = (RectTransform)t;
                MainSizes(c, main, controlMain, expandMain, out float pref, out float flex);
                totalPref += pref;
                totalFlex += flex;
                n++;
            }
            if (n == 0) return;
            float used = totalPref + (n - 1) * spacing;
            // Held at zero when the children need more than there is, so they keep their preferred
            // sizes and overflow instead of shrinking.
            float extra = Math.Max(0f, mainSpace - used);
            // Flexible children fill the line, so it starts at the padding; otherwise the whole
            // block is aligned within the space.
            float pos = (main == 0 ? padding.left : padding.top) + (totalFlex > 0f && controlMain ? 0f : Align(main, mainSpace, used));
            for (int i = 0; i < rt.childCount; i++)
            {
                Transform t = rt.GetChild(i);
                if (!Participates(t)) continue;
                var c = (RectTransform)t;
                MainSizes(c, main, controlMain, expandMain, out float pref, out float flex);
                // With 300 of space, preferred sizes 50 and 80, spacing 10 and flex 1 and 3, the
                // extra 160 splits into 40 and 120, giving 90 and 200.
                float mainSize = controlMain && totalFlex > 0f ? pref + extra * flex / totalFlex : pref;

                float crossSize;
                if (controlCross)
                {
                    Sizes(c, cross, out float cmin, out float cpref, out float cflex);
                    // Unless stretched, a child gets its preferred size, cut to the space but not
                    // below its minimum: minimum 40 and preferred 120 give 100 in a space of 100,
                    // and 40 in a space of 30.
                    crossSize = expandCross || cflex > 0f ? crossSpace : Math.Max(cmin, Math.Min(cpref, crossSpace));
                }
                else crossSize = cross == 0 ? c.Size.x : c.Size.y;
                float crossPos = (cross == 0 ? padding.left : padding.top) + Align(cross, crossSpace, crossSize);

                if (main == 0) Place(c, pos, crossPos, mainSize, crossSize);
                else Place(c, crossPos, pos, crossSize, mainSize);
                pos += mainSize + spacing;
            }
        }

        /// <summary>A child's preferred and flexible size along the main axis, as the arrangement counts them.</summary>
        static void MainSizes(RectTransform c, int main, bool controlMain, bool expandMain, out float pref, out float flex)
        {
            if (controlMain) Sizes(c, main, out _, out pref, out flex);
            else { pref = main == 0 ? c.Size.x : c.Size.y; flex = 0f; }
            // Keeps a flex already above 1; Arrange uses the share only when it controls the main
            // axis.
            if (expandMain) flex = Math.Max(flex, 1f);
        }
    }
}
