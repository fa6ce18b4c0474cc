using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A built-in map: a template laid out in code with the <see cref="MapKit"/>, never read from a file. Its
    /// coordinates are world coordinates (ground top at y 0, playfield x −40..40). Each definition declares the box
    /// every one of its colliders stays inside and whether it relies on the scene's limit strips as its lethal
    /// surface; <see cref="MapChecks"/> holds it to both. A build that throws leaves an empty root whose
    /// <see cref="MapRoot.BuildError"/> says why, so the match can fall back to another map.
    /// </summary>
    public abstract class MapDefinition : Template<MapRoot>
    {
        /// <summary>The standard frame with room for falls down to the bottom limit and jumps up to the top one.</summary>
        public static readonly Rect StandardBounds = Rect.MinMaxRect(-60f, -40f, 60f, 70f);

        public abstract override string Name { get; }

        /// <summary>Every collider of the map lies inside this box.</summary>
        public virtual Rect Bounds => StandardBounds;

        /// <summary>True when the map's own falls end on the scene's limit strips (the usual side pits and drops).</summary>
        public virtual bool UsesSceneLimits => true;

        /// <summary>Battle maps keep the fight scene's spawns safe; survival tracks and mini-games place their own.</summary>
        public virtual bool UsesSceneSpawns => true;

        /// <summary>The part of the map a preview shows; null frames the map's solid pieces and its spawns (16:9).</summary>
        public virtual Rect? PreviewArea => null;

        /// <summary>The colours of its pieces.</summary>
        public virtual MapStyle Style => MapStyle.Stone;

        /// <summary>Lays the map's pieces under the kit's root.</summary>
        protected abstract void Lay(MapKit kit);

        protected sealed override MapRoot Build(TemplateContext c)
        {
            GameObject go = c.Create(Name);
            var map = go.AddComponent<MapRoot>();
            map.Definition = this;
            try
            {
                Lay(new MapKit(go.transform, Style));
            }
            catch (Exception e)
            {
                map.BuildError = e.GetType().Name + ": " + e.Message;
                // Nothing of a half-built map may play: its pieces go with the failed build.
                for (int i = go.transform.childCount - 1; i >= 0; i--)
                {
                    GameObject piece = go.transform.GetChild(i).gameObject;
                    piece.SetActive(false);
                    Engine.Core.Object.Destroy(piece);
                }
            }
            return map;
        }
    }
}
