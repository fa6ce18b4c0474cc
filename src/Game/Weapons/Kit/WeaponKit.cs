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
    /// <summary>The looks and strength of a pooled shot.</summary>
    public sealed class ShotLook
    {
        public string Name = "Shot";
        public Color Colour = Color.white;
        public Color Core = Color.white;
        /// <summary>Width and length of the drawn and colliding shape; a round shot has both equal.</summary>
        public Vector2 Size = new Vector2(0.3f, 0.3f);
        public float Mass = 0.2f;
        public float Damage = 0.05f;
        /// <summary>Push factor of the shot's hit on a fighter part (the contact component's chocpower).</summary>
        public float Push = 10f;
        public int LifeSteps = 60;
        public float GravityScale;
        /// <summary>Authored on the ability layer, so the shot meets the map and ends on it.</summary>
        public bool MeetsMap;
        /// <summary>The blast left where the shot ends, or none.</summary>
        public BlastLook? Blast;
    }

    /// <summary>The looks and strength of a blast: a growing disc that strikes one enemy part and shoves everything near.</summary>
    public sealed class BlastLook
    {
        public string Name = "Blast";
        public Color Colour = new Color(1f, 0.6f, 0.2f, 0.7f);
        public float Radius = 1.5f;
        public float Damage = 0.1f;
        public float PushForce = 600f;
        public int LifeSteps = 12;
    }

    /// <summary>
    /// Building blocks the weapon templates share: the contact component, the hinge to the limb, and the pooled shots,
    /// blasts and flashes. Every effect is authored in team-0 form and carries its own <see cref="Effect"/> and an
    /// explicit lifetime.
    /// </summary>
    public static class WeaponKit
    {
        /// <summary>A contact component with the standard sounds and one push strength scaled per struck part.</summary>
        public static CollisionWeapon Hit(GameObject go, Rigidbody2D body, float damage, float push) =>
            WeaponParts.Hit(go, body, damage, push, push, push * 0.6f, push * 0.12f);

        /// <summary>A free hinge at the body's origin, whose connected body the controller sets at equip time.</summary>
        public static HingeJoint2D Hinge(GameObject go)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.autoConfigureConnectedAnchor = false;
            hinge.anchor = Vector2.zero;
            hinge.connectedAnchor = Vector2.zero;
            hinge.enableCollision = false;
            return hinge;
        }

        /// <summary>A weapon body on the team-0 striking layer, tagged as a weapon.</summary>
        public static Rigidbody2D Body(GameObject go, float mass) => WeaponParts.Body(go, mass);

        public static SpriteRenderer Draw(GameObject go, ShapeSprite sprite, Color colour, int order)
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.color = colour;
            sr.sortingOrder = order;
            return sr;
        }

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
                end.endSound = SynthClips.Get(SynthClips.Explosion);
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
            var area = root.AddComponent<ColisionAera>();
            area.enabled = false;
            area.DAMAGE = look.Damage;
            area.ContactRed = true;
            area.collidObj = trigger;
            area.DefaultTime = look.LifeSteps + 2;
            Draw(root, ShapeSprite.Circle(look.Radius * 2f), look.Colour, 130);
            GameObject glow = c.Create("Glow", root.transform);
            Draw(glow, ShapeSprite.Circle(look.Radius * 1.1f), new Color(1f, 1f, 0.8f, 0.8f), 131);
            var grow = root.AddComponent<explosionHitBox>();
            grow.explose = trigger;
            grow.tailleFixe = 0.45f;
            grow.Inc = 0.55f / Math.Max(1, look.LifeSteps);

            GameObject pushGo = c.Create(look.Name + "Push", root.transform);
            pushGo.layer = Layers.Weapon;
            var pushCircle = pushGo.AddComponent<CircleCollider2D>();
            pushCircle.radius = look.Radius;
            pushCircle.isTrigger = true;
            pushCircle.usedByEffector = true;
            var push = pushGo.AddComponent<PointEffector2D>();
            push.forceMagnitude = look.PushForce;
            push.colliderMask = Layers.AuthoredEffectMask;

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
    }
}
