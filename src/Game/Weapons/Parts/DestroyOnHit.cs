using Engine.Core;
using Engine.Physics;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>A part that goes <see cref="TimeDestroy"/> seconds after anything touches it (the first of several contacts ends it).</summary>
    public sealed class DestroyOnHit : Behaviour
    {
        public float TimeDestroy = 0.1f;

        protected override void OnCollisionEnter2D(in Collision2D c) => Invoke(nameof(desactivate), TimeDestroy);

        public void desactivate() => gameObject.SetActive(false);
    }
}
