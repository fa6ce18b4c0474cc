using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Templates;

namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>
    /// An accessory worn on the head, built from its drawn pieces at sorting order 65 (over the head's 60): each piece
    /// carries the parts that tint it (<see cref="getColor"/>) and turn it with the fighter (<see cref="dirAdapatSkin"/>,
    /// <see cref="SkinOrientation"/>), plus <see cref="skinad"/>.
    /// </summary>
    public sealed class AccessoryTemplate : Template<AccessoryRoot>
    {
        public const int SortingOrder = 65;

        public readonly int Number;
        public readonly AccessoryPiece[] Pieces;

        public AccessoryTemplate(int number, AccessoryPiece[] pieces)
        {
            Number = number;
            Pieces = pieces;
        }

        public override string Name => "Accessory" + Number;

        protected override AccessoryRoot Build(TemplateContext c)
        {
            GameObject root = c.Create(Name);
            var marker = root.AddComponent<AccessoryRoot>();
            marker.number = Number;
            for (int i = 0; i < Pieces.Length; i++)
            {
                AccessoryPiece p = Pieces[i];
                GameObject go = c.Create(p.Name, root.transform, new Vector3(p.At.x, p.At.y, 0f));
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = p.Shape;
                sr.sortingOrder = SortingOrder;
                SpriteRenderer? sheen = null;
                if (p.Sheen is not null)
                {
                    GameObject s = c.Create("Sheen", go.transform);
                    sheen = s.AddComponent<SpriteRenderer>();
                    sheen.sprite = p.Sheen;
                    sheen.sortingOrder = SortingOrder;
                }
                if (p.Look != PieceLook.Fixed)
                {
                    var tint = go.AddComponent<getColor>();
                    tint.iron = p.Look == PieceLook.Iron;
                    tint.sp = sheen is null ? new SpriteRenderer?[] { sr } : new SpriteRenderer?[] { sr, sheen };
                }
                switch (p.Turn)
                {
                    case PieceTurn.Facing:
                        go.AddComponent<dirAdapatSkin>().sp = sr;
                        break;
                    case PieceTurn.Orientation:
                        var turn = go.AddComponent<SkinOrientation>();
                        turn.skin = sr;
                        // Drawn facing right: idle and rightward keep the drawing, leftward mirrors it.
                        turn.orientation = -1f;
                        turn.reverse = true;
                        break;
                }
                go.AddComponent<skinad>();
            }
            return marker;
        }
    }
}
