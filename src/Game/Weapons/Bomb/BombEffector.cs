using Engine.Core;

namespace HingeBrawl.Weapons.Bomb
{
    /// <summary>Switches its effect object on together with itself (a blast's push or sparks).</summary>
    public sealed class BombEffector : Behaviour
    {
        public GameObject? Effet;

        protected override void OnEnable() => Effet?.SetActive(true);
    }
}
