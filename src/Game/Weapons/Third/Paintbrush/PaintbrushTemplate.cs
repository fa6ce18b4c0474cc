/*
 * Assembles the brush as one root body carrying the grip, bristles, lamp, paint and ink ability,
 * with a second body welded on as the handle, and defines the ink blob that the ability throws.
 * Build wires the ability to the root body, the spawn point and a one-entry template list.
 * PaintbrushInk fills its pool from that list, and each Encre finds the root's distance joint
 * through the ability. Blob builds that projectile together with its own bars, stored in parallel
 * arrays that Encre reads by index. The controller, ability and blob hold direct references to
 * these parts, so a part that is added or moved must be wired here as well.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Paintbrush
{
    /// <summary>
    /// The paintbrush (weapon 30): a long wooden handle with a steel ferrule and black bristles dripping blue paint
    /// while ready, a lamp on the ferrule in the same colour (white while cooling). It throws ink blobs that trail a
    /// line to the bristles and become ropes, ink bars or falling ink blocks.
    /// </summary>
    public sealed class PaintbrushTemplate : Template<PaintbrushCont>
    {
        public const float Mass = 0.3f, HandleMass = 0.15f;
        /// <summary>
        /// The bristles start 0.2 above the root's origin, a figure written out again in the
        /// collider offset, tuft, paint and spawn positions. BristleLength moves the tip for all of
        /// them, but a change to the 0.2 has to be made in each place.
        /// </summary>
        public const float BristleLength = 0.45f, HandleLength = 0.9f;
        public const float HeldDamage = 0.03f, HeldPush = 15f;
        public const float BlobRadius = 0.22f, BlobMass = 0.12f;
        /// <summary>
        /// Encre.SetBar stretches a bar along x only and leaves its y scale at 1, so this stays the
        /// thickness however long the bar is laid.
        /// </summary>
        public const float BarThickness = 0.3f;
        public const float InkLineWidth = 0.08f;

        public static readonly Color Paint = new Color(0.2f, 0.45f, 1f);
        static readonly Color Wood = new Color(0.6f, 0.4f, 0.2f), Ferrule = new Color(0.75f, 0.77f, 0.82f), Bristle = new Color(0.12f, 0.12f, 0.14f);
        static readonly Color Ink = new Color(0.05f, 0.05f, 0.1f);

        public override string Name => "Paintbrush";

        protected override PaintbrushCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Paintbrush");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            var bristles = root.AddComponent<BoxCollider2D>();
            bristles.size = new Vector2(0.26f, BristleLength);
            // A box is centred on its offset, so half the length is added to the 0.2 base: the
            // centre lies at 0.425 and the box spans 0.2 to 0.65, matching the drawn tuft.
            bristles.offset = new Vector2(0f, 0.2f + BristleLength * 0.5f);
            // The joint must sit on the same object as the body given to throwInk.rb, because
            // Encre.OnEnable looks it up there. It stays off until a blob links; Encre then sets
            // the connected body and enables it. With enableCollision on, the linked body can
            // still bump into the brush.
            var rope = root.AddComponent<DistanceJoint2D>();
            rope.enabled = false;
            rope.enableCollision = true;
            int order = FighterTemplate.WeaponHand1Order;
            GameObject ferrule = c.Create("Ferrule", root.transform);
            WeaponKit.Draw(ferrule, ShapeSprite.Rectangle(0.2f, 0.22f, new Vector2(0.5f, 0f)), Ferrule, order + 1);
            GameObject tuft = c.Create("Bristles", root.transform, new Vector3(0f, 0.2f, 0f));
            WeaponKit.Draw(tuft, ShapeSprite.Polygon(new[] { new Vector2(-0.13f, 0f), new Vector2(0.13f, 0f), new Vector2(0.06f, BristleLength), new Vector2(-0.06f, BristleLength) }, new Vector2(0.5f, 0f)), Bristle, order);
            GameObject lampGo = c.Create("Lamp", root.transform, new Vector3(0f, 0.1f, 0f));
            SpriteRenderer lamp = WeaponKit.Draw(lampGo, ShapeSprite.Circle(0.1f), Paint, order + 2);
            // The paint has an object of its own because the controller switches that whole object
            // off at firing and on again when ready; the rest of the brush stays visible.
            GameObject drip = c.Create("Paint", root.transform, new Vector3(0f, 0.2f + BristleLength, 0f));
            drip.layer = Layers.Effects;
            var paint = drip.AddComponent<ParticleSystem>();
            paint.main.loop = true;
            paint.main.startColor = Paint;
            paint.main.startSize = new MinMaxCurve(0.08f, 0.16f);
            paint.main.startSpeed = new MinMaxCurve(0.2f, 0.6f);
            paint.main.startLifetime = new MinMaxCurve(0.3f, 0.6f);
            paint.main.gravityModifier = 0.5f;
            // Drops already shed keep their own path in world space instead of swinging along with
            // the brush.
            paint.main.simulationSpace = ParticleSystemSimulationSpace.World;
            // At 14 drops a second living at most 0.6 s, about 8 are alive at once, so the cap of
            // 30 leaves room for a higher rate or longer life.
            paint.main.maxParticles = 30;
            paint.emission.rateOverTime = 14f;
            paint.shape.radius = 0.08f;
            paint.sortingOrder = order + 3;
            paint.particleShape = ShapeSprite.Circle(1f);
            // With the tip at 0.65, the blob's centre starts at 0.97 and its lower edge at 0.75,
            // which leaves a gap of 0.1 so it does not start inside the bristle collider.
            GameObject spawn = c.Create("Spawn", root.transform, new Vector3(0f, 0.2f + BristleLength + BlobRadius + 0.1f, 0f));
            CollisionWeapon bristleHit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);

            // The handle: a body of its own hanging back from the grip, welded to the brush.
            GameObject handle = c.Create("Handle", root.transform);
            Rigidbody2D handleRb = WeaponKit.Body(handle, HandleMass);
            var shaft = handle.AddComponent<BoxCollider2D>();
            shaft.size = new Vector2(0.12f, HandleLength);
            // The shaft hangs from the shared origin down to -0.9. The sprite's pivot is at its
            // top edge, so picture and collider cover the same stretch.
            shaft.offset = new Vector2(0f, -HandleLength * 0.5f);
            WeaponKit.Draw(handle, ShapeSprite.Capsule(0.12f, HandleLength, new Vector2(0.5f, 1f)), Wood, order - 1);
            var weld = handle.AddComponent<FixedJoint2D>();
            weld.connectedBody = rb;
            weld.enableCollision = false;
            CollisionWeapon handleHit = WeaponKit.Hit(handle, handleRb, HeldDamage, HeldPush);

            var throwInk = root.AddComponent<PaintbrushInk>();
            throwInk.enabled = false;
            throwInk.rb = rb;
            throwInk.SpawnPoint = spawn.transform;
            throwInk.ink = SoundClips.Get("inkSplat");
            // The array's length is the number of blobs that can be out together. The slots stay
            // empty here and are filled by PaintbrushInk.CreateEffects.
            throwInk.bullets = new Rigidbody2D?[WeaponTuning.PaintbrushBlobPool];
            throwInk.SpeedBullet = WeaponTuning.PaintbrushThrowSpeed;
            throwInk.defaultRot = 90f;
            throwInk.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Blob() } };

            var cont = root.AddComponent<PaintbrushCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.PaintbrushThrowSteps, WeaponTuning.PaintbrushCooldown, Paint);
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.PaintbrushSteering, bristleHit, null, data);
            // Both contact parts are listed, since Wire was handed only the bristles' one.
            cont.contacts = new CollisionWeapon?[] { bristleHit, handleHit };
            cont.InkAttack = throwInk;
            cont.sp = paint;
            cont.spIndic = lamp;
            cont.rbManche = handleRb;
            cont.SecondBody = handleRb;
            return cont;
        }

        /// <summary>
        /// An ink blob in team-0 form, stored inactive: a small body on the ability layer (it meets the map), its ink
        /// line, its lifetime, and a pool of bars detached at creation, each a body, a box, a contact part aimed at the
        /// enemies, the squaring part of a block, a bar picture and a block picture and a lifetime.
        /// </summary>
        static Template Blob() => Template.FromFunc("InkBlob", c =>
        {
            GameObject go = c.Create("InkBlob");
            Rigidbody2D rb = WeaponKit.Body(go, BlobMass, 0f, 0.5f);
            // Authored on the ability layer, so the blob meets the map.
            go.layer = Layers.AbilityBlue;
            rb.gravityScale = WeaponTuning.PaintbrushBlobGravity;
            var cc = go.AddComponent<CircleCollider2D>();
            cc.radius = BlobRadius;
            SpriteRenderer sp = WeaponKit.Draw(go, ShapeSprite.Circle(BlobRadius * 2.2f), Ink, 120);
            var line = go.AddComponent<LineRenderer>();
            // Encre.LateUpdate writes points 0 (brush) and 1 (blob or linked body) every frame, so
            // the line needs exactly these two.
            line.positionCount = 2;
            line.startWidth = line.endWidth = InkLineWidth;
            line.startColor = line.endColor = Ink;
            line.sortingOrder = 119;
            // Encre.Link lowers this component's time by twice the whole part of the link's
            // length, so a link 3.7 long takes off 6 and the blob lasts that much longer.
            var dit = go.AddComponent<DestroyInTime>();
            dit.timeToDesactive = WeaponTuning.PaintbrushBlobLife;

            int n = WeaponTuning.PaintbrushBarPool;
            var ink = go.AddComponent<Encre>();
            // Index i means the same bar in each array. FreeBar searches Solid and the result
            // indexes colWeaps without a bounds check, so colWeaps must be at least as long as
            // Solid.
            ink.Solid = new GameObject?[n];
            ink.rbs = new Rigidbody2D?[n];
            ink.colWeaps = new CollisionWeapon?[n];
            ink.soldEncre = new solidEncre?[n];
            ink.sps = new SpriteRenderer?[n];
            ink.dits = new DestroyInTime?[n];
            ink.barAcier = new GameObject?[n];
            ink.Box = new GameObject?[n];
            var hits = new CollisionWeapon?[n];
            for (int i = 0; i < n; i++)
            {
                // Bars begin as children of the blob, and Encre.Awake detaches them. Without that,
                // a bar would vanish as soon as its blob deactivates itself after laying it.
                GameObject bar = c.Create("InkBar" + i, go.transform);
                Rigidbody2D barRb = WeaponKit.Body(bar, WeaponTuning.PaintbrushBarMass);
                bar.layer = Layers.Ground;
                barRb.constraints = RigidbodyConstraints2D.FreezeAll;
                var box = bar.AddComponent<BoxCollider2D>();
                // The box is one unit wide so that SetBar can use the brush-to-blob distance
                // directly as the x scale: a distance of 3 gives a bar 3 long. The steel strip is
                // a child and stretches with it.
                box.size = new Vector2(1f, BarThickness);
                SpriteRenderer picture = WeaponKit.Draw(bar, ShapeSprite.Rectangle(1f, BarThickness), Color.black, 118);
                GameObject sheen = c.Create("Steel", bar.transform, new Vector3(0f, BarThickness * 0.2f, 0f));
                sheen.layer = Layers.Effects;
                WeaponKit.Draw(sheen, ShapeSprite.Rectangle(0.9f, BarThickness * 0.2f), new Color(0.4f, 0.4f, 0.55f, 0.8f), 119);
                GameObject crate = c.Create("Box", bar.transform);
                crate.layer = Layers.Effects;
                WeaponKit.Draw(crate, ShapeSprite.Ring(BarThickness * 0.8f, BarThickness * 0.15f), new Color(0f, 0.5f, 0.6f, 0.9f), 119);
                // The bar starts in its solid form, with steel shown, box hidden, body frozen, and
                // contact and squaring parts off. LaySolid and DropBlock set these again at each
                // use, so a reused bar keeps nothing from its previous form.
                crate.SetActive(false);
                CollisionWeapon hit = WeaponKit.Hit(bar, barRb, WeaponTuning.PaintbrushBlockDamage, WeaponTuning.PaintbrushBlockPush);
                // The bar sits on the terrain layer, which meets every team's bodies: only the enemies are hurt.
                hit.AttackOnlyEnnemy = true;
                hit.RedContact = true;
                hit.enabled = false;
                var squaring = bar.AddComponent<solidEncre>();
                squaring.box = box;
                squaring.enabled = false;
                var life = bar.AddComponent<DestroyInTime>();
                life.timeToDesactive = WeaponTuning.PaintbrushBarLife;
                // Encre.FreeBar takes an inactive bar as free, so each one must start switched off
                // to be available.
                bar.SetActive(false);
                ink.Solid[i] = bar;
                ink.rbs[i] = barRb;
                ink.colWeaps[i] = hit;
                ink.soldEncre[i] = squaring;
                ink.sps[i] = picture;
                ink.dits[i] = life;
                ink.barAcier[i] = sheen;
                ink.Box[i] = crate;
                hits[i] = hit;
            }
            // The bar's long side lies along its local x axis, so the direction angle needs no
            // correction: a blob straight above the brush gives 90 degrees.
            ink.angleRot = 0f;
            ink.PowerAbilityLink = SoundClips.Get(SoundClips.Throw);
            ink.PowerAbilitySolid = SoundClips.Get("inkSplat");
            ink.PowerAbilityCaisse = SoundClips.Get(SoundClips.ExplosionSmall);
            ink.cc = cc;
            ink.sp = sp;
            ink.dit = dit;
            var effect = go.AddComponent<Effect>();
            // Only the blob itself is listed here, as SetBar chooses a bar's layer by its form:
            // Ground for a solid bar, Loose for a block.
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = hits;
            // Encre.DragForce reads the wielder from this effect, and without a wielder the pull
            // is zero.
            ink.effec = effect;
            // CreateEffects sets inkAb after filling the pool, and Encre.OnEnable needs it to find
            // the brush, so a blob should first be enabled after that.
            go.SetActive(false);
            return go;
        });
    }
}
