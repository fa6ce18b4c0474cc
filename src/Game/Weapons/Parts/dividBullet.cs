using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A cloak for the effect's own team: a body part of that team entering the trigger makes its fighter nearly
    /// invisible (alpha 0.1) and out of reach on the neutral layer for 0.6 s, its weapons left out. The catch is taken
    /// up in the next physics step; when the cloak ends every part gets back the layer and alpha it had (through the
    /// kit's <see cref="Cloak"/>), even if the bullet has been hidden meanwhile. One cloak at a time.
    /// </summary>
    public sealed class dividBullet : Behaviour
    {
        public const float CloakSeconds = 0.6f;
        public const float CloakAlpha = 0.1f;

        /// <summary>The cloaked fighter.</summary>
        public GameObject? player;
        /// <summary>The body part that entered.</summary>
        public Collider2D? collid;
        public CircleCollider2D? cc;
        public Effect? eff;
        /// <summary>A cloak is on.</summary>
        public bool contact;
        /// <summary>The fighter's sprites, its weapons left out, as they were when it was cloaked.</summary>
        public SpriteRenderer[] sp = System.Array.Empty<SpriteRenderer>();
        /// <summary>A body part was caught and the cloak is pending.</summary>
        public bool fcont;

        readonly Cloak cloak = new Cloak();
        readonly List<SpriteRenderer> found = new List<SpriteRenderer>(32);

        protected override void OnEnable()
        {
            if (cc is not null) cc.enabled = true;
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (eff is null || contact || fcont) return;
            if (other.gameObject.layer != Layers.Body(eff.teamEffect) || !TeamLayers.IsTeam(eff.teamEffect)) return;
            if (cc is not null) cc.enabled = false;
            fcont = true;
            collid = other;
            enabled = true;
        }

        protected override void FixedUpdate()
        {
            if (fcont && !contact && collid is not null && collid.transform.parent is { } fighter)
            {
                player = fighter.gameObject;
                contact = true;
                cloak.Cover(player, CloakAlpha);
                CollectSprites(player);
                // The end runs on the cloak's own clock, hidden bullet or not (a hidden object's timed calls still run).
                Invoke(nameof(removeInvis), CloakSeconds);
            }
            enabled = false;
        }

        /// <summary>Ends the cloak: every part's saved layer and alpha come back, and the trigger is ready again.</summary>
        public void removeInvis()
        {
            cloak.Uncover();
            contact = false;
            fcont = false;
            if (cc is not null) cc.enabled = true;
        }

        void CollectSprites(GameObject root)
        {
            found.Clear();
            root.GetComponentsInChildren(found, includeInactive: true);
            int n = 0;
            for (int i = 0; i < found.Count; i++) if (!found[i].gameObject.CompareTag(Tags.Weapon)) n++;
            if (sp.Length != n) sp = new SpriteRenderer[n];
            n = 0;
            for (int i = 0; i < found.Count; i++) if (!found[i].gameObject.CompareTag(Tags.Weapon)) sp[n++] = found[i];
        }
    }
}
