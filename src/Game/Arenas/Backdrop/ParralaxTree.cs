using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Match;

namespace HingeBrawl.Arenas.Backdrop
{
    /// <summary>
    /// A background layer of trees following the match camera, tinted from the sky: every sprite of the layer takes
    /// (bottom colour + top colour) / <see cref="ratioColor"/> of the background gradient, found by its object name.
    /// With <see cref="AdaptColor"/> the layer looks for its sprites again after each frame, so sprites added later
    /// are tinted too.
    /// </summary>
    public sealed class ParralaxTree : ZoomParallax
    {
        /// <summary>The object that carries the sky's background gradient.</summary>
        public const string GradientName = "SwordCharge";

        public bool AdaptColor;
        public Color colorBas;
        public Color colorHaut;
        public float ratioColor = 2f;
        public readonly List<SpriteRenderer> childObject = new List<SpriteRenderer>();

        LineRenderer? gradient;

        protected override Camera? FindCamera() => cameraDualJoystick.cam;

        protected override void Start()
        {
            base.Start();
            if (AdaptColor) GetComponentsInChildren(childObject, true);
            gradient = GameObject.Find(GradientName)?.GetComponent<LineRenderer>();
            ReadGradient();
        }

        protected override void Update()
        {
            // The map paints its sky once it has loaded: read it every frame, it costs two copies.
            ReadGradient();
            Tint();
        }

        protected override void LateUpdate()
        {
            base.LateUpdate();
            if (!AdaptColor) return;
            GetComponentsInChildren(childObject, true);
            Tint();
        }

        void ReadGradient()
        {
            if (gradient is null) return;
            colorBas = gradient.endColor;
            colorHaut = gradient.startColor;
        }

        void Tint()
        {
            // A ratio of zero or less would divide the tint into infinity: it counts as 1.
            Color tint = (colorBas + colorHaut) / (ratioColor > 0f ? ratioColor : 1f);
            for (int i = 0; i < childObject.Count; i++) childObject[i].color = tint;
        }
    }
}
