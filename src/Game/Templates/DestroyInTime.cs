using Engine.Core;

namespace HingeBrawl.Templates
{
    /// <summary>
    /// A lifetime in physics steps: the object hides itself <see cref="timeToDesactive"/> steps after each time it is
    /// shown (counting from the step after), so a pooled effect or the energy shield can simply be shown again.
    /// </summary>
    public sealed class DestroyInTime : Behaviour
    {
        /// <summary>Steps since the object was last shown.</summary>
        public int time;
        /// <summary>The lifetime in steps.</summary>
        public int timeToDesactive;

        protected override void OnEnable() => time = 0;

        protected override void FixedUpdate()
        {
            time += 1;
            // At or past: a lifetime shortened below the count while shown still ends at once.
            if (time >= timeToDesactive)
            {
                time = 0;
                gameObject.SetActive(false);
            }
        }
    }
}
