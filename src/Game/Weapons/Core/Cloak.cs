using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// Makes a fighter see-through and out of reach: every part that is not its weapon moves to the neutral layer
    /// (20) and its sprites fade to an alpha; <see cref="Uncover"/> gives each object back the layer and each sprite
    /// the alpha it had, wherever it was before (a part already on another layer goes back there, not to the team's
    /// body layer). Covering again while covered changes nothing more.
    /// </summary>
    public sealed class Cloak
    {
        public const int CloakLayer = Layers.Neutral;

        readonly List<GameObject> objects = new List<GameObject>(32);
        readonly List<int> layers = new List<int>(32);
        readonly List<SpriteRenderer> sprites = new List<SpriteRenderer>(32);
        readonly List<float> alphas = new List<float>(32);
        readonly List<SpriteRenderer> scratch = new List<SpriteRenderer>(4);

        public bool Covered { get; private set; }

        /// <summary>Covers the fighter under <paramref name="root"/>, its weapons left out.</summary>
        public void Cover(GameObject root, float alpha)
        {
            if (Covered) return;
            Covered = true;
            objects.Clear(); layers.Clear(); sprites.Clear(); alphas.Clear();
            Collect(root.transform);
            for (int i = 0; i < objects.Count; i++)
            {
                layers.Add(objects[i].layer);
                objects[i].layer = CloakLayer;
            }
            for (int i = 0; i < sprites.Count; i++)
            {
                Color c = sprites[i].color;
                alphas.Add(c.a);
                sprites[i].color = new Color(c.r, c.g, c.b, alpha);
            }
        }

        /// <summary>Gives every covered object its saved layer and every sprite its saved alpha.</summary>
        public void Uncover()
        {
            if (!Covered) return;
            Covered = false;
            for (int i = 0; i < objects.Count; i++) if (objects[i].Exists()) objects[i].layer = layers[i];
            for (int i = 0; i < sprites.Count; i++)
            {
                if (!sprites[i].Exists()) continue;
                Color c = sprites[i].color;
                sprites[i].color = new Color(c.r, c.g, c.b, alphas[i]);
            }
        }

        void Collect(Transform t)
        {
            GameObject go = t.gameObject;
            if (go.CompareTag(Tags.Weapon) || go.GetComponent<WEAPON_CLASS>() is not null) return;
            objects.Add(go);
            go.GetComponents(scratch);
            for (int i = 0; i < scratch.Count; i++) sprites.Add(scratch[i]);
            for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i));
        }
    }
}
