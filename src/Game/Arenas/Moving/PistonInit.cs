using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>Puts a piston's moving part back at its rest point each time the piston is enabled.</summary>
    public sealed class PistonInit : Behaviour
    {
        public static readonly Vector3 RestPoint = new Vector3(0.04f, 0f, 0f);

        public GameObject? PistonMovible;

        protected override void OnEnable()
        {
            if (PistonMovible is not null) PistonMovible.transform.localPosition = RestPoint;
        }
    }
}
