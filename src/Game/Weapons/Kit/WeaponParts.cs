using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Kit
{
    /// <summary>The pieces most weapon templates put together: a body on the team-0 striking layer, a grip hinge and a contact component.</summary>
    public static class WeaponParts
    {
        /// <summary>A weapon body: tagged as a weapon, on the team-0 striking layer, with continuous collision.</summary>
        public static Rigidbody2D Body(GameObject go, float mass, float drag = 0.2f, float angularDrag = 0.5f)
        {
            go.tag = Tags.Weapon;
            go.layer = Layers.Weapon;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = mass;
            rb.drag = drag;
            rb.angularDrag = angularDrag;
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            return rb;
        }

        /// <summary>A hinge from the body's <paramref name="anchor"/> to the hand end of a forearm.</summary>
        public static HingeJoint2D Grip(GameObject go, Vector2 anchor)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.autoConfigureConnectedAnchor = false;
            hinge.anchor = anchor;
            hinge.connectedAnchor = HandEnd;
            hinge.enableCollision = false;
            return hinge;
        }

        /// <summary>The fist on a forearm body: the end away from the elbow.</summary>
        public static readonly Vector2 HandEnd = new Vector2(0f, -0.5f);

        /// <summary>A contact component with the standard hit and clash sounds.</summary>
        public static CollisionWeapon Hit(GameObject go, Rigidbody2D body, float damage, float head, float limb, float small, float weapon)
        {
            var hit = go.AddComponent<CollisionWeapon>();
            hit.DAMAGE = damage;
            hit.chocpowerTete = head;
            hit.chocpowerMember = limb;
            hit.chocpowerSmallMember = small;
            hit.chocpowerWeapon = weapon;
            hit.Membre = body;
            AudioClip? hitClip = SynthClips.Get(SynthClips.Hit);
            AudioClip? clashClip = SynthClips.Get(SynthClips.Clash);
            hit.Arme_Data = new ArmeObject
            {
                soundHit = new[] { hitClip, hitClip, hitClip },
                soundClash = new[] { clashClip, clashClip, clashClip },
            };
            return hit;
        }

        /// <summary>A damaging trigger area aimed at team 0's enemies, retargeted by the owner's <see cref="Effect"/>.</summary>
        public static ColisionAera Area(GameObject go, Collider2D collider, float damage, int rehitSteps)
        {
            var area = go.AddComponent<ColisionAera>();
            area.DAMAGE = damage;
            area.DefaultTime = rehitSteps;
            area.ContactRed = area.ContactGreen = area.ContactPurple = true;
            area.collidObj = collider;
            area.enabled = false;
            return area;
        }
    
        /// <summary>A bar of width <paramref name="w"/> from <paramref name="a"/> to <paramref name="b"/>, counter-clockwise.</summary>
        public static Vector2[] Bar(Vector2 a, Vector2 b, float w)
        {
            Vector2 d = (b - a).normalized;
            Vector2 n = new Vector2(-d.y, d.x) * (w * 0.5f);
            return new[] { a - n, b - n, b + n, a + n };
        }

        /// <summary>
        /// A short-lived push where a weapon strikes: a flash ring and a trigger circle whose point effector shoves
        /// team 0's enemies (retargeted by its <see cref="Effect"/>), hidden again after <paramref name="steps"/>.
        /// </summary>
        public static GameObject Flash(TemplateContext c, string name, Color color, float radius, float force, int steps)
        {
            GameObject root = c.Create(name);
            root.layer = Layers.Weapon;
            var ring = root.AddComponent<SpriteRenderer>();
            ring.sprite = ShapeSprite.Ring(radius * 2f, radius * 0.35f);
            ring.color = color;
            ring.sortingOrder = 150;
            var circle = root.AddComponent<CircleCollider2D>();
            circle.radius = radius;
            circle.isTrigger = true;
            circle.usedByEffector = true;
            var push = root.AddComponent<PointEffector2D>();
            push.forceMagnitude = force;
            push.colliderMask = Layers.AuthoredEffectMask;
            var effect = root.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { root };
            effect.PointEff = new PointEffector2D?[] { push };
            root.AddComponent<DestroyInTime>().timeToDesactive = steps;
            root.SetActive(false);
            return root;
        }
    }
}
