using System;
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
    /// A pooled shot of the later arsenals that has no end of its own: on the team's ability layer (it meets the map
    /// and the owner's enemies), drawn in its ability's colour, ending a few steps after it strikes through
    /// <see cref="redPower"/> with a burst of that colour, and hidden after its flight time if it meets nothing.
    /// <paramref name="extra"/> adds what makes the shot itself (a part, more pictures).
    /// </summary>
    public static class ColouredShot
    {
        /// <summary>The halo round every coloured shot: its diameter over the shot's longer side, and its opacity.</summary>
        public const float HaloScale = 2.4f, HaloAlpha = 0.35f;

        public static Template Make(ShotLook look, Action<TemplateContext, GameObject, Rigidbody2D, Effect>? extra = null, bool endsOnContact = true) => Template.FromFunc(look.Name, c =>
        {
            GameObject go = c.Create(look.Name);
            Rigidbody2D rb = WeaponKit.Body(go, look.Mass);
            go.layer = Layers.AbilityBlue;
            rb.gravityScale = look.GravityScale;
            rb.drag = 0f;
            rb.angularDrag = 5f;
            bool round = look.Size.x >= look.Size.y;
            if (round)
            {
                go.AddComponent<CircleCollider2D>().radius = look.Size.x * 0.5f;
                WeaponKit.Draw(go, ShapeSprite.Circle(look.Size.x), look.Colour, 120);
            }
            else
            {
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.size = look.Size;
                capsule.direction = CapsuleDirection2D.Vertical;
                WeaponKit.Draw(go, ShapeSprite.Capsule(look.Size.x, look.Size.y), look.Colour, 120);
            }
            // A soft halo, drawn only, so a small shot reads at a glance; the hit shape stays the look's size.
            GameObject halo = c.Create("Halo", go.transform);
            Color glow = look.Colour;
            glow.a *= HaloAlpha;
            WeaponKit.Draw(halo, ShapeSprite.Circle(Mathf.Max(look.Size.x, look.Size.y) * HaloScale), glow, 119);
            GameObject core = c.Create("Core", go.transform);
            WeaponKit.Draw(core, round ? ShapeSprite.Circle(look.Size.x * 0.5f) : ShapeSprite.Capsule(look.Size.x * 0.45f, look.Size.y * 0.8f), look.Core, 121);
            CollisionWeapon hit = WeaponKit.Hit(go, rb, look.Damage, look.Push);

            if (endsOnContact) EndOnContact(c, go, look);
            go.AddComponent<DestroyInTime>().timeToDesactive = look.LifeSteps;

            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { hit };
            extra?.Invoke(c, go, rb, effect);
            return go;
        });

        /// <summary>The end a few steps after the first contact, with a burst of the shot's colour.</summary>
        static void EndOnContact(TemplateContext c, GameObject go, ShotLook look)
        {
            GameObject burstGo = c.Create(look.Name + "Burst", go.transform);
            burstGo.layer = Layers.Effects;
            var burst = burstGo.AddComponent<ParticleSystem>();
            burst.main.loop = false;
            burst.main.startLifetime = 0.35f;
            burst.main.startSpeed = new MinMaxCurve(1f, 3f);
            burst.main.startSize = new MinMaxCurve(0.08f, 0.2f);
            burst.main.maxParticles = 20;
            burst.emission.rateOverTime = 0f;
            burst.emission.SetBursts(new[] { new Burst(0f, 14) });
            burst.sortingOrder = 130;
            burstGo.AddComponent<DestroyInTime>().timeToDesactive = 20;
            burstGo.SetActive(false);
            var end = go.AddComponent<redPower>();
            end.shootExplosion = burst;
            end.col = look.Colour;
            end.sizeChild = 1f;
        }

        /// <summary>
        /// Makes <paramref name="go"/> a clinging orb: a <see cref="plasma"/> that joins the first fighter it strikes
        /// with a hinge for <paramref name="holdSteps"/> steps and plays <paramref name="endSound"/> as it lets go.
        /// </summary>
        public static plasma Clinging(GameObject go, Rigidbody2D rb, int holdSteps, string endSound)
        {
            var hold = go.AddComponent<HingeJoint2D>();
            hold.enableCollision = false;
            hold.enabled = false;
            var timer = go.AddComponent<DestroyInTime>();
            timer.timeToDesactive = holdSteps;
            timer.enabled = false;
            var p = go.AddComponent<plasma>();
            p.Joint = hold;
            p.rb = rb;
            p.dit = timer;
            p.SoundEnd = SoundClips.Get(endSound);
            return p;
        }

        /// <summary>
        /// A single-shot ability on <paramref name="root"/> launching <paramref name="shot"/> from a pool of
        /// <paramref name="pool"/> at <paramref name="muzzle"/>, against the flick, resting disabled.
        /// </summary>
        public static InstanteProjectil Ability(GameObject root, Rigidbody2D rb, Transform muzzle, Template shot, int pool, float speed, string sound, float volume = 0.5f)
        {
            var a = root.AddComponent<InstanteProjectil>();
            a.enabled = false;
            a.arme = root;
            a.rb = rb;
            a.SpawnPoint = muzzle;
            a.parentWeap = false;
            a.bullets = new Rigidbody2D?[pool];
            a.SpeedBullet = speed;
            a.shot = SoundClips.Get(sound);
            a.volume = volume;
            a.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { shot } };
            return a;
        }
    
        /// <summary>
        /// A damaging field, an effect object of its own: a trigger circle that strikes the owner's enemies (one blow
        /// each <paramref name="rehitSteps"/>) and a push away from its centre, hidden again after
        /// <paramref name="lifeSteps"/>; <paramref name="picture"/> draws it. Authored in team-0 form, retargeted by its
        /// <see cref="Effect"/>.
        /// </summary>
        public static Template Field(string name, float radius, float damage, float push, int lifeSteps, int rehitSteps,
            Action<TemplateContext, GameObject> picture, Vector2 centre = default) => Template.FromFunc(name, c =>
        {
            GameObject root = c.Create(name);
            root.layer = Layers.Weapon;
            var trigger = root.AddComponent<CircleCollider2D>();
            trigger.radius = radius;
            trigger.offset = centre;
            trigger.isTrigger = true;
            ColisionAera area = WeaponKit.Area(root, trigger, damage, rehitSteps);
            picture(c, root);
            GameObject pushGo = c.Create(name + "Push", root.transform, new Vector3(centre.x, centre.y, 0f));
            pushGo.layer = Layers.Weapon;
            PointEffector2D effector = WeaponKit.PushTrigger(pushGo, radius, push);
            root.AddComponent<DestroyInTime>().timeToDesactive = lifeSteps;
            var effect = root.AddComponent<Effect>();
            effect.colAera = new ColisionAera?[] { area };
            effect.PointEff = new PointEffector2D?[] { effector };
            effect.GameObjlayer = new GameObject?[] { root, pushGo };
            root.SetActive(false);
            return root;
        });
    }
}
