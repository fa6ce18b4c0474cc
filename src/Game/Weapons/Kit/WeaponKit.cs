using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Kit
{
    /// <summary>
    /// The one builder kit of the weapon templates: weapon bodies, the grip hinge, contact components, damage areas,
    /// push triggers, pooled shots, blasts and flashes, and the controller wiring every template ends with. Every
    /// piece is authored in team-0 form (striking layer 8, effector masks aimed at team 1) and is retargeted to its
    /// wearer's team by the controller or by its <see cref="Effect"/>; every effect carries an explicit lifetime.
    /// </summary>
    public static class WeaponKit
    {
        /// <summary>The fist on a forearm body: the end away from the elbow.</summary>
        public static readonly Vector2 HandEnd = new Vector2(0f, -0.5f);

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

        /// <summary>
        /// The grip: a hinge from the body's <paramref name="anchor"/> to <paramref name="connectedAnchor"/> on the
        /// limb, whose connected body the controller sets at equip time. The limb's own bodies never collide with it.
        /// </summary>
        public static HingeJoint2D Grip(GameObject go, Vector2 anchor, Vector2 connectedAnchor)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.autoConfigureConnectedAnchor = false;
            hinge.anchor = anchor;
            hinge.connectedAnchor = connectedAnchor;
            hinge.enableCollision = false;
            return hinge;
        }

        /// <summary>A contact component with one push strength scaled per struck part (head and limb full, small limb 0.6, weapon 0.12).</summary>
        public static CollisionWeapon Hit(GameObject go, Rigidbody2D body, float damage, float push) =>
            Hit(go, body, damage, push, push, push * 0.6f, push * 0.12f);

        /// <summary>A contact component with the standard hit and clash sounds and a push strength per struck part.</summary>
        public static CollisionWeapon Hit(GameObject go, Rigidbody2D body, float damage, float head, float limb, float small, float weapon)
        {
            var hit = go.AddComponent<CollisionWeapon>();
            hit.DAMAGE = damage;
            hit.chocpowerTete = head;
            hit.chocpowerMember = limb;
            hit.chocpowerSmallMember = small;
            hit.chocpowerWeapon = weapon;
            hit.Membre = body;
            AudioClip? hit1 = SoundClips.Get(SoundClips.Hits[0]), hit2 = SoundClips.Get(SoundClips.Hits[1]), hit3 = SoundClips.Get(SoundClips.Hits[2]);
            AudioClip? clash1 = SoundClips.Get(SoundClips.Clashes[0]), clash2 = SoundClips.Get(SoundClips.Clashes[1]), clash3 = SoundClips.Get(SoundClips.Clashes[2]);
            hit.Arme_Data = new ArmeObject
            {
                soundHit = new[] { hit1, hit2, hit3 },
                soundClash = new[] { clash1, clash2, clash3 },
            };
            return hit;
        }

        /// <summary>A damaging trigger area aimed at team 0's enemies, off until something strikes with it.</summary>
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

        /// <summary>A trigger circle whose point effector shoves team 0's enemies away from its centre.</summary>
        public static PointEffector2D PushTrigger(GameObject go, float radius, float force)
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = radius;
            circle.isTrigger = true;
            circle.usedByEffector = true;
            var push = go.AddComponent<PointEffector2D>();
            push.forceMagnitude = force;
            push.colliderMask = Layers.AuthoredEffectMask;
            return push;
        }

        /// <summary>
        /// A fading streak on <paramref name="go"/>: <paramref name="time"/> seconds long, <paramref name="startWidth"/>
        /// wide at the head narrowing to <paramref name="endWidth"/>, coloured from <paramref name="head"/> to
        /// <paramref name="tail"/> and fading from <paramref name="alpha"/> to nothing.
        /// </summary>
        public static TrailRenderer Trail(GameObject go, float time, float startWidth, float endWidth, Color head, Color tail, float alpha, int order)
        {
            var trail = go.AddComponent<TrailRenderer>();
            trail.time = time;
            trail.startWidth = startWidth;
            trail.endWidth = endWidth;
            trail.colorGradient.SetKeys(
                new[] { new GradientColorKey(head, 0f), new GradientColorKey(tail, 1f) },
                new[] { new GradientAlphaKey(alpha, 0f), new GradientAlphaKey(0f, 1f) });
            trail.sortingOrder = order;
            return trail;
        }

        public static SpriteRenderer Draw(GameObject go, ShapeSprite sprite, Color colour, int order)
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.color = colour;
            sr.sortingOrder = order;
            return sr;
        }

        /// <summary>A bar of width <paramref name="w"/> from <paramref name="a"/> to <paramref name="b"/>, counter-clockwise.</summary>
        public static Vector2[] Bar(Vector2 a, Vector2 b, float w)
        {
            Vector2 d = (b - a).normalized;
            Vector2 n = new Vector2(-d.y, d.x) * (w * 0.5f);
            return new[] { a - n, b - n, b + n, a + n };
        }

        /// <summary>
        /// The controller wiring every template ends with: grip, gripped body, handling force, contact component,
        /// the sprite that shows the ready colour, the tuning record and the abilities in index order.
        /// </summary>
        public static void Wire(WeaponController cont, HingeJoint2D? hinge, Rigidbody2D rb, float maniement, CollisionWeapon hit,
            SpriteRenderer? readySprite, WeaponData data, params ABILITY_CLASS?[] abilities)
        {
            cont.hj = hinge;
            cont.Rb = rb;
            cont.maniement = maniement;
            cont.colWeap = hit;
            cont.sp = readySprite;
            cont.weapData = data;
            cont.Abilities = abilities;
        }

        /// <summary>A tuning record of one ability.</summary>
        public static WeaponData Data(int activeSteps, int cooldown, Color ready) => new WeaponData
        {
            ActiveDuration = new[] { activeSteps },
            Cooldown = new[] { cooldown },
            col = new[] { ready },
        };

        /// <summary>
        /// A pooled shot: a body with a contact component aimed at the owner's enemies, drawn along its local y (its
        /// flight once launched with the default 90° turn), ending on its first hit or after its lifetime.
        /// </summary>
        public static Template Shot(ShotLook look) => Template.FromFunc(look.Name, c =>
        {
            GameObject go = c.Create(look.Name);
            Rigidbody2D rb = Body(go, look.Mass);
            rb.gravityScale = look.GravityScale;
            rb.angularDrag = 5f;
            rb.drag = 0f;
            if (look.MeetsMap) go.layer = Layers.AbilityBlue;
            bool round = look.Size.x >= look.Size.y;
            if (round)
            {
                go.AddComponent<CircleCollider2D>().radius = look.Size.x * 0.5f;
                Draw(go, ShapeSprite.Circle(look.Size.x), look.Colour, 120);
            }
            else
            {
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.size = look.Size;
                capsule.direction = CapsuleDirection2D.Vertical;
                Draw(go, ShapeSprite.Capsule(look.Size.x, look.Size.y), look.Colour, 120);
            }
            GameObject core = c.Create("Core", go.transform);
            Draw(core, round ? ShapeSprite.Circle(look.Size.x * 0.5f) : ShapeSprite.Capsule(look.Size.x * 0.45f, look.Size.y * 0.8f), look.Core, 121);

            CollisionWeapon hit = Hit(go, rb, look.Damage, look.Push);
            var end = go.AddComponent<ShotEnd>();
            end.lifeSteps = look.LifeSteps;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { hit };
            if (look.Blast is { } blast)
            {
                var parts = BlastParts(c, blast, go.transform);
                end.burst = parts.root;
                end.endSound = SoundClips.Get(SoundClips.ExplosionSmall);
                effect.colAera = new ColisionAera?[] { parts.area };
                effect.PointEff = new PointEffector2D?[] { parts.push };
                effect.GameObjlayer = new GameObject?[] { go, parts.root, parts.push.gameObject };
            }
            return go;
        });

        /// <summary>A stand-alone blast, an effect object of its own (the axe head's).</summary>
        public static Template Blast(BlastLook look) => Template.FromFunc(look.Name, c =>
        {
            var parts = BlastParts(c, look, null);
            var effect = parts.root.AddComponent<Effect>();
            effect.colAera = new ColisionAera?[] { parts.area };
            effect.PointEff = new PointEffector2D?[] { parts.push };
            effect.GameObjlayer = new GameObject?[] { parts.root, parts.push.gameObject };
            return parts.root;
        });

        static (GameObject root, ColisionAera area, PointEffector2D push) BlastParts(TemplateContext c, BlastLook look, Transform? parent)
        {
            GameObject root = c.Create(look.Name, parent);
            root.layer = Layers.Weapon;
            var trigger = root.AddComponent<CircleCollider2D>();
            trigger.radius = look.Radius;
            trigger.isTrigger = true;
            Area(root, trigger, look.Damage, look.LifeSteps + 2);
            ColisionAera area = root.GetComponent<ColisionAera>()!;
            Draw(root, ShapeSprite.Circle(look.Radius * 2f), look.Colour, 130);
            GameObject glow = c.Create("Glow", root.transform);
            Draw(glow, ShapeSprite.Circle(look.Radius * 1.1f), new Color(1f, 1f, 0.8f, 0.8f), 131);
            var grow = root.AddComponent<explosionHitBox>();
            grow.explose = trigger;
            grow.tailleFixe = 0.45f;
            grow.Inc = 0.55f / Math.Max(1, look.LifeSteps);

            GameObject pushGo = c.Create(look.Name + "Push", root.transform);
            pushGo.layer = Layers.Weapon;
            PointEffector2D push = PushTrigger(pushGo, look.Radius, look.PushForce);

            root.AddComponent<DestroyInTime>().timeToDesactive = Math.Min(look.LifeSteps, WeaponTuning.MaxExplosionLifetime);
            root.SetActive(false);
            return (root, area, push);
        }

        /// <summary>A muzzle flash that hides itself within the flash lifetime.</summary>
        public static Template Flash(string name, Color colour, float diameter, int steps = 6) => Template.FromFunc(name, c =>
        {
            GameObject go = c.Create(name);
            go.layer = Layers.Effects;
            Draw(go, ShapeSprite.Circle(diameter), colour, 125);
            GameObject core = c.Create("Core", go.transform);
            Draw(core, ShapeSprite.Circle(diameter * 0.5f), new Color(1f, 1f, 1f, 0.9f), 126);
            go.AddComponent<DestroyInTime>().timeToDesactive = Math.Min(steps, WeaponTuning.MaxMuzzleFlashLifetime);
            go.AddComponent<Effect>();
            go.SetActive(false);
            return go;
        });

        /// <summary>
        /// A standing field: a disc that strikes one enemy part every <paramref name="rehitSteps"/> steps and shoves
        /// team 0's enemies from its centre (both retargeted by its <see cref="Effect"/>), hiding itself after
        /// <paramref name="lifeSteps"/>. It has no body of its own: placed under a weapon body, it moves with it.
        /// </summary>
        public static Template Field(string name, Color colour, float radius, float damage, int rehitSteps, float pushForce, int lifeSteps) =>
            Template.FromFunc(name, c =>
            {
                GameObject root = c.Create(name);
                root.layer = Layers.Weapon;
                var disc = root.AddComponent<CircleCollider2D>();
                disc.radius = radius;
                disc.isTrigger = true;
                ColisionAera area = Area(root, disc, damage, rehitSteps);
                Draw(root, ShapeSprite.Circle(radius * 2f), colour, 128);
                GameObject rim = c.Create(name + "Rim", root.transform);
                rim.layer = Layers.Effects;
                Draw(rim, ShapeSprite.Ring(radius * 2f, radius * 0.18f), new Color(1f, 1f, 1f, 0.7f), 129);
                GameObject pushGo = c.Create(name + "Push", root.transform);
                pushGo.layer = Layers.Weapon;
                PointEffector2D push = PushTrigger(pushGo, radius, pushForce);
                var effect = root.AddComponent<Effect>();
                effect.GameObjlayer = new GameObject?[] { root, pushGo };
                effect.colAera = new ColisionAera?[] { area };
                effect.PointEff = new PointEffector2D?[] { push };
                root.AddComponent<DestroyInTime>().timeToDesactive = lifeSteps;
                root.SetActive(false);
                return root;
            });

        /// <summary>
        /// A short-lived push where a weapon strikes: a ring and a <see cref="PushTrigger"/> that shoves team 0's
        /// enemies (retargeted by its <see cref="Effect"/>), hidden again after <paramref name="steps"/>.
        /// </summary>
        public static GameObject PushRing(TemplateContext c, string name, Color color, float radius, float force, int steps)
        {
            GameObject root = c.Create(name);
            root.layer = Layers.Weapon;
            Draw(root, ShapeSprite.Ring(radius * 2f, radius * 0.35f), color, 150);
            PointEffector2D push = PushTrigger(root, radius, force);
            var effect = root.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { root };
            effect.PointEff = new PointEffector2D?[] { push };
            root.AddComponent<DestroyInTime>().timeToDesactive = steps;
            root.SetActive(false);
            return root;
        }
    }
}
