/*
 * Assembles a complete fighter from the tables in FighterTemplate and returns the PlayerDirection
 * on its root. Build creates the root and its controllers, then one body per part, then the hinges
 * and joint caps that refer to those bodies. Wire next hands bodies, hinges, legs and feet to
 * PlayerDirection, and AddHealthAndAbilities reads the arrays Wire has filled, so that order
 * matters. The steps share parallel arrays: bodies and objects follow the part table's order,
 * hinges the joint table's. The sprite-index constants and joint names used for lookups must
 * therefore agree with those tables.
 */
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

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Builds one fighter: a root with the fighter's components and eleven flat child bodies (head, torso, pelvis,
    /// two arms of two parts, two legs of two parts) joined by hinges, each drawn as its own capsule or circle with
    /// a dark outline behind it and round caps over the joints. The root has no collider; its x scale stays +1.
    /// </summary>
    public sealed class StickmanTemplate : Template<PlayerDirection>
    {
        /// <summary>
        /// Affects only the starting colours, through TeamColors.DefaultCode; the body, joints and
        /// wiring are the same for each place. SetColour can repaint the parts later.
        /// </summary>
        readonly int place;

        /// <param name="place">0–3: picks the default colour code the figure is painted with.</param>
        public StickmanTemplate(int place = 0) { this.place = place; }

        public override string Name => "Stickman";

        protected override PlayerDirection Build(TemplateContext c)
        {
            GameObject root = c.Create("Stickman");
            var pd = root.AddComponent<PlayerDirection>();
            var hp = root.AddComponent<CharHP>();
            var hum = root.AddComponent<humCont>();
            // Starts off, like the bot added below, so neither controller is enabled on a fresh
            // fighter and the stick stays unwritten until one is switched on.
            hum.enabled = false;
            var spin = root.AddComponent<TournateState>();
            spin.enabled = false;
            hp.playerData = pd;
            pd.CharData = hp;
            hum.playDir = pd;
            hum.CharData = hp;
            AddBot(root, pd);

            ReadOnlySpan<BodyPartInfo> parts = FighterTemplate.Parts;
            // Both arrays share the part table's index. Wire and AddHealthAndAbilities index them
            // with constants such as FighterTemplate.TorsoSprite, so reordering the table without
            // those constants would connect the wrong limbs.
            var bodies = new Rigidbody2D[parts.Length];
            var objects = new GameObject[parts.Length];
            string code = TeamColors.DefaultCode(place);
            for (int i = 0; i < parts.Length; i++)
            {
                BodyPartInfo info = parts[i];
                // Each part is a direct child of the root, not of its neighbour, so Origin is a
                // position in the figure's own space. SetColour.CollectSprites also relies on
                // this, since it finds parts by plain name under the fighter.
                GameObject go = c.Create(info.Name, root.transform, new Vector3(info.Origin.x, info.Origin.y, 0f));
                go.tag = info.Tag;
                var rb = go.AddComponent<Rigidbody2D>();
                rb.mass = info.Mass;
                rb.drag = FighterTemplate.LinearDrag;
                rb.angularDrag = FighterTemplate.AngularDrag;
                rb.gravityScale = FighterTemplate.GravityScale;
                // Friction comes from the part's table row, so each part gets a material of its
                // own; bounciness is common to them.
                var material = new PhysicsMaterial2D(info.Name) { friction = info.Friction, bounciness = FighterTemplate.Bounciness };
                if (info.Shape == BodyShape.Circle)
                {
                    var col = go.AddComponent<CircleCollider2D>();
                    col.radius = info.Radius;
                    col.offset = info.ColliderOffset;
                    col.sharedMaterial = material;
                }
                else
                {
                    var col = go.AddComponent<CapsuleCollider2D>();
                    col.size = info.Size;
                    col.direction = CapsuleDirection2D.Vertical;
                    col.offset = info.ColliderOffset;
                    col.sharedMaterial = material;
                }

                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = PartShape(info, 0f);
                sr.sortingOrder = info.SortingOrder;
                // info.Sprite selects the character of the colour code. A code too short for this
                // part paints it black instead of reading past the end of the string.
                sr.color = Palette.Colour(info.Sprite < code.Length ? code[info.Sprite] : Palette.Black);

                // The outline is the same shape enlarged by OutlineGrow. As a child of the part it
                // follows the part's movement without a body or collider of its own.
                GameObject outline = c.Create(info.Name + "Outline", go.transform);
                outline.AddComponent<Articulation>();
                var osr = outline.AddComponent<SpriteRenderer>();
                osr.sprite = PartShape(info, FighterTemplate.OutlineGrow);
                osr.color = FighterTemplate.OutlineColor;
                osr.sortingOrder = info.SortingOrder + FighterTemplate.OutlineOrderOffset;

                bodies[i] = rb;
                objects[i] = go;
            }

            ReadOnlySpan<JointInfo> joints = FighterTemplate.Joints;
            var hinges = new HingeJoint2D[joints.Length];
            for (int j = 0; j < joints.Length; j++)
            {
                JointInfo info = joints[j];
                int own = IndexOf(parts, info.Body);
                int other = IndexOf(parts, info.Connected);
                var hinge = objects[own].AddComponent<HingeJoint2D>();
                // Must be off for the connected anchor assigned below to hold; otherwise the
                // engine works that anchor out itself.
                hinge.autoConfigureConnectedAnchor = false;
                hinge.connectedBody = bodies[other];
                // The table gives the anchor in figure space, while a hinge wants it relative to
                // each body. With an anchor at y 1.0, an own origin at 0.6 and the other at 1.5,
                // the two local values are 0.4 and -0.5, which name the same point. The
                // subtraction is enough because the parts are created here without rotation or
                // scale.
                hinge.anchor = info.Anchor - parts[own].Origin;
                hinge.connectedAnchor = info.Anchor - parts[other].Origin;
                hinge.enableCollision = false;
                hinge.useLimits = info.UseLimits;
                // These are only the starting limits for the waist and hips:
                // PlayerDirection.SetStanding overwrites them with ±25 and ±50 degrees when
                // standing, and ±90 when limp.
                if (info.UseLimits) hinge.limits = new JointAngleLimits2D(info.Lower, info.Upper);
                // Stored under the joint table's index, which is how FindHinge later gets from a
                // name to its hinge.
                hinges[j] = hinge;
            }

            ReadOnlySpan<JointCapInfo> caps = FighterTemplate.JointCaps;
            for (int k = 0; k < caps.Length; k++)
            {
                JointCapInfo cap = caps[k];
                BodyPartInfo owner = parts[cap.CopiesSprite];
                Vector2 anchor = CapAnchor(cap, joints);
                // The name and parent are a contract with SetColour, which looks for the path of
                // the copied part followed by JointCapName(k). Changing either here alone would
                // leave the caps unfound and in their starting colour.
                GameObject go = c.Create("JointCap" + k, objects[cap.CopiesSprite].transform,
                    new Vector3(anchor.x - owner.Origin.x, anchor.y - owner.Origin.y, 0f));
                var sr = go.AddComponent<SpriteRenderer>();
                // The cap is as wide as the part it copies, so it rounds off the joint without
                // bulging past the limb.
                sr.sprite = ShapeSprite.Circle(owner.Size.x);
                sr.sortingOrder = FighterTemplate.JointCapOrder(k);
                // Read back from the finished part sprite, so the part loop has to run first; this
                // also picks up the black fallback for short codes.
                sr.color = objects[cap.CopiesSprite].GetComponent<SpriteRenderer>()!.color;
            }

            // Wire has to come before the health step. Until then pd.jambes, pd.pieds and pd.corps
            // are empty arrays, and hp.scriptRemove would silently receive none of those
            // components.
            Wire(pd, bodies, objects, hinges, spin);
            AddHealthAndAbilities(c, root, pd, hp, spin, bodies, objects);
            return pd;
        }

        /// <summary>The computer's controller, off until the weapon chooser gives the place to the computer.</summary>
        static void AddBot(GameObject root, PlayerDirection pd)
        {
            var bot = root.AddComponent<BotAi>();
            bot.playDirOwn = pd;
            bot.enabled = false;
        }

        // ----- health, jump and shield -----

        // Over everything of the figure and its weapons: bars, then the shield bubble below them.
        const int ShieldOrder = 150;
        /// <summary>
        /// The frame uses 300 and the fill 301, so the fill is drawn over its frame and both lie
        /// over the shield at 150.
        /// </summary>
        const int BarOrder = 300;
        const float BarFillHeight = 0.5f;
        const float BarFramePad = 0.1f;
        const float ShieldRim = 0.04f;

        /// <summary>
        /// Health, jump and shield: <see cref="CharHP"/>'s references, the health bar over the head, the jump bar and
        /// its chevron, the energy shield (inactive until raised) and the fighter's own impact holder (inactive).
        /// </summary>
        static void AddHealthAndAbilities(TemplateContext c, GameObject root, PlayerDirection pd, CharHP hp, TournateState spin,
            Rigidbody2D[] bodies, GameObject[] objects)
        {
            var ability = root.AddComponent<PlayerAbility>();
            ability.playDir = pd;
            ability.ShieldT = FighterTuning.ShieldT;

            // Holds the part bodies only; the shield's body, created further down, is not in this
            // list.
            hp.allRb.AddRange(bodies);
            hp.stunTurn = spin;
            var freeze = root.AddComponent<congelation>();
            freeze.charData = hp;
            freeze.enabled = false;
            hp.congel = freeze;
            hp.corps = bodies[FighterTemplate.TorsoSprite];
            // The stuck-fighter lift watches the torso, the part that lies on the ground when the figure is down.
            var lift = bodies[FighterTemplate.TorsoSprite].gameObject.AddComponent<securl>();
            lift.player = root;
            lift.playdir = pd;
            hp.scriptRemove.Add(pd);
            hp.scriptRemove.Add(ability);
            // AddRange copies the elements present now, so legs, feet or balance components put
            // into pd's arrays later would not reach this list.
            hp.scriptRemove.AddRange(pd.jambes);
            hp.scriptRemove.AddRange(pd.pieds);
            hp.scriptRemove.AddRange(pd.corps);

            Transform head = objects[FighterTemplate.HeadSprite].transform;

            // The health bar: the frame on a holder scaled down over the head, the fill (the bar itself) inside it.
            Vector2 at = FighterTuning.BarHolderPosition;
            GameObject holder = c.Create("HealthBar", head, new Vector3(at.x, at.y, 0f));
            // The scale sits on the holder, so the frame and the fill inside it shrink together
            // and both can be sized in the same unscaled units.
            holder.transform.localScale = new Vector3(FighterTuning.BarHolderScale, FighterTuning.BarHolderScale, 1f);
            var frame = holder.AddComponent<SpriteRenderer>();
            // The padding counts on both sides: a fill height of 0.5 with 0.1 above and below
            // gives a frame 0.7 high.
            frame.sprite = ShapeSprite.RoundedRectangle(FighterTuning.BarWidth + 2f * BarFramePad, BarFillHeight + 2f * BarFramePad, BarFramePad);
            frame.color = InterfaceColors.HealthFrame;
            frame.sortingOrder = BarOrder;
            frame.enabled = false;
            GameObject fillGo = c.Create("HealthFill", holder.transform);
            var fill = fillGo.AddComponent<SpriteRenderer>();
            // A white rectangle with a grey one over its lower half: centred at -0.125 and 0.25
            // high, it covers -0.25 to 0. The tint set below is multiplied in, so the lower half
            // shows at 75% brightness.
            fill.sprite = ShapeSprite.Composite("HealthFill", new Vector2(FighterTuning.BarWidth, BarFillHeight), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(FighterTuning.BarWidth, BarFillHeight), Color.white),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -BarFillHeight * 0.25f), new Vector2(FighterTuning.BarWidth, BarFillHeight * 0.5f),
                    new Color(0.75f, 0.75f, 0.75f, 1f)));
            fill.color = InterfaceColors.HealthFill;
            fill.sortingOrder = BarOrder + 1;
            fill.enabled = false;
            var bar = fillGo.AddComponent<barre>();
            bar.hp = hp;
            bar.bar = new SpriteRenderer?[] { fill, frame };
            bar.enabled = false;
            hp.barreHp = bar;

            // The jump bar grows to the right from its left end; the chevron above fades in with the charge.
            Vector2 barAt = FighterTuning.SkillBarPosition;
            GameObject skillBar = c.Create("SkillBar", head, new Vector3(barAt.x, barAt.y, 0f));
            // The sprite is one unit wide, so the x scale is the bar's width; at zero the bar
            // starts out empty.
            skillBar.transform.localScale = new Vector3(0f, 0.27f, 1f);
            var skillSprite = skillBar.AddComponent<SpriteRenderer>();
            // The pivot at the middle of the left edge keeps that edge in place while the x scale
            // changes.
            skillSprite.sprite = ShapeSprite.Rectangle(1f, 1f, new Vector2(0f, 0.5f));
            skillSprite.color = InterfaceColors.JumpBar;
            skillSprite.sortingOrder = BarOrder;
            Vector2 chevronAt = FighterTuning.SkillIndicatorPosition;
            GameObject chevron = c.Create("SkillIndicator", head, new Vector3(chevronAt.x, chevronAt.y, 0f));
            var chevronSprite = chevron.AddComponent<SpriteRenderer>();
            // The first three points run along the upper edge from left to right, the last three
            // back along the lower edge. Each lower point is 0.15 under its upper one, which gives
            // the stroke an even vertical thickness.
            chevronSprite.sprite = ShapeSprite.Polygon(new[]
            {
                new Vector2(-0.35f, -0.1f), new Vector2(0f, 0.2f), new Vector2(0.35f, -0.1f),
                new Vector2(0.35f, -0.25f), new Vector2(0f, 0.05f), new Vector2(-0.35f, -0.25f),
            });
            // Same colour as the jump bar but with zero alpha, so the chevron begins invisible.
            Color clear = InterfaceColors.JumpBar;
            clear.a = 0f;
            chevronSprite.color = clear;
            chevronSprite.sortingOrder = BarOrder;
            ability.skillBar = skillBar.transform;
            ability.skillInt = chevronSprite;

            // The energy shield: a kinematic bubble placed at the pelvis each time it is raised.
            GameObject shield = c.Create("Shield", root.transform);
            shield.tag = Tags.Weapon;
            float start = FighterTuning.ShieldStartScale;
            shield.transform.localScale = new Vector3(start, start, start);
            var shieldBody = shield.AddComponent<Rigidbody2D>();
            // A kinematic body is not moved by gravity or by contacts, so the fighter's limbs and
            // incoming hits cannot push the bubble away.
            shieldBody.bodyType = RigidbodyType2D.Kinematic;
            var shieldCol = shield.AddComponent<CircleCollider2D>();
            shieldCol.radius = FighterTuning.ShieldRadius;
            var shieldSprite = shield.AddComponent<SpriteRenderer>();
            float d = 2f * FighterTuning.ShieldRadius;
            // The drawing is as wide as the collider's diameter, so the visible edge matches the
            // one that collides at whatever uniform scale the bubble has. The parts are white so
            // that the team tint set below colours them, while their own alphas keep the rim
            // distinct from the inside.
            shieldSprite.sprite = ShapeSprite.Composite("Shield", new Vector2(d, d), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(d, d), new Color(1f, 1f, 1f, TeamColors.ShieldAlpha)),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(d, d), new Color(1f, 1f, 1f, TeamColors.ShieldRimAlpha), ShieldRim));
            shieldSprite.color = TeamColors.TeamColor(0);
            shieldSprite.sortingOrder = ShieldOrder;
            var life = shield.AddComponent<DestroyInTime>();
            life.timeToDesactive = FighterTuning.ShieldDestroyInTime;
            var bubble = shield.AddComponent<BouclierAbility>();
            bubble.sizeMax = FighterTuning.ShieldSizeMax;
            bubble.growFactor = FighterTuning.ShieldGrowFactor;
            // PlayerAbility and CharHP get direct references below, so they can still reach the
            // shield while it is inactive.
            shield.SetActive(false);
            ability.Shield = shield;
            ability.des = life;
            ability.bouclier = bubble;
            hp.bout = shield;

            GameObject impact = c.Create("ImpactHolder", root.transform);
            var colWeap = impact.AddComponent<CollisionWeapon>();
            colWeap.hineriteExplPlayer = true;
            impact.SetActive(false);
            hp.colWeap = colWeap;
        }

        /// <summary>
        /// Fills PlayerDirection's references and adds the balance, leg and foot components.
        /// Movement is split between two bodies: the stick moves the torso (rb), while the growing
        /// air gravity pushes on the pelvis (AvanceCorps), whose velocity is also fed to the torso
        /// as a force. In each pair of limbs, side 1 comes before side 2.
        /// </summary>
        static void Wire(PlayerDirection pd, Rigidbody2D[] b, GameObject[] o, HingeJoint2D[] hinges, TournateState spin)
        {
            Rigidbody2D head = b[FighterTemplate.HeadSprite], torso = b[FighterTemplate.TorsoSprite], pelvis = b[FighterTemplate.PelvisSprite];
            pd.tete = head;
            pd.corpsR = torso;
            pd.rb = torso;
            pd.rb2 = torso;
            pd.AvanceCorps = pelvis;
            pd.RelativeCorpsPoint = pelvis;
            pd.BrasR = new[] { b[FighterTemplate.UpperArm1Sprite], b[FighterTemplate.UpperArm2Sprite] };
            pd.mainsR = new[] { b[FighterTemplate.Forearm1Sprite], b[FighterTemplate.Forearm2Sprite] };
            pd.JambesR = new[] { b[FighterTemplate.Thigh1Sprite], b[FighterTemplate.Thigh2Sprite] };
            pd.PiedsR = new[] { b[FighterTemplate.Shin1Sprite], b[FighterTemplate.Shin2Sprite] };
            // The names must match the joint table. A missing one gives null, which SetLimits
            // skips, so that joint would keep its starting limits when the fighter goes limp, with
            // no error.
            pd.corp = FindHinge(hinges, "waist");
            pd.jambesJ1 = FindHinge(hinges, "hip1");
            pd.jambesJ2 = FindHinge(hinges, "hip2");

            var eqTorso = o[FighterTemplate.TorsoSprite].AddComponent<Equilibre>();
            eqTorso.rb2D = torso;
            var eqPelvis = o[FighterTemplate.PelvisSprite].AddComponent<Equilibre>();
            eqPelvis.rb2D = pelvis;
            // Order and length both matter to SetStanding. It switches only corps[0], so the torso
            // loses its balance when limp while the pelvis component stays enabled. The length, 2,
            // also caps how many feet and legs it toggles, so a third leg would be left out.
            pd.corps = new[] { eqTorso, eqPelvis };

            GameObject thigh1 = o[FighterTemplate.Thigh1Sprite], thigh2 = o[FighterTemplate.Thigh2Sprite];
            GameObject shin1 = o[FighterTemplate.Shin1Sprite], shin2 = o[FighterTemplate.Shin2Sprite];
            // Both legs must exist before either is set up, because each one keeps a reference to
            // the other.
            var leg1 = thigh1.AddComponent<Jambe>();
            var leg2 = thigh2.AddComponent<Jambe>();
            SetLeg(leg1, leg2, b[FighterTemplate.Thigh1Sprite], shin1, pd, FighterTuning.Leg1StartState, FighterTuning.Leg1StartDirection);
            SetLeg(leg2, leg1, b[FighterTemplate.Thigh2Sprite], shin2, pd, FighterTuning.Leg2StartState, FighterTuning.Leg2StartDirection);
            pd.jambes = new[] { leg1, leg2 };

            var foot1 = shin1.AddComponent<Pied>();
            var foot2 = shin2.AddComponent<Pied>();
            SetFoot(foot1, pelvis, b[FighterTemplate.Shin1Sprite], pd);
            SetFoot(foot2, pelvis, b[FighterTemplate.Shin2Sprite], pd);
            pd.pieds = new[] { foot1, foot2 };

            spin.Corps1 = torso;
            spin.Corps2 = pelvis;
            // The same two balance components as in pd.corps, so the spin state and SetStanding
            // act on shared objects.
            spin.Equil1 = eqTorso;
            spin.Equil2 = eqPelvis;
        }

        /// <summary>
        /// Called once per leg with the two legs swapped. Only the bodies, start state and start
        /// direction differ between the sides; the remaining tuning is common, so a change here
        /// affects both legs.
        /// </summary>
        static void SetLeg(Jambe leg, Jambe other, Rigidbody2D thigh, GameObject shin, PlayerDirection pd, int state, int direction)
        {
            leg.jambe2 = other.gameObject;
            leg.otherLeg = other;
            leg.rb = thigh;
            leg.pied = shin;
            leg.BrasMove = pd;
            leg.state = state;
            leg.direction = direction;
            leg.revSpeed = FighterTuning.JambeRevSpeed;
            leg.droitier = FighterTuning.droitier;
            leg.WeaponMoove = FighterTuning.WeaponMoove;
        }

        /// <summary>
        /// There is no separate foot part: the foot component sits on the shin and takes the shin
        /// as its own body, next to the pelvis they both share.
        /// </summary>
        static void SetFoot(Pied foot, Rigidbody2D pelvis, Rigidbody2D shin, PlayerDirection pd)
        {
            foot.rg = pelvis;
            foot.rgPied = shin;
            foot.puissanceJump = FighterTuning.puissanceJump;
            foot.DirectionJoueur = pd;
        }

        /// <summary>The part's capsule or circle, grown by <paramref name="grow"/> on every side, pivoted on the object's origin.</summary>
        static ShapeSprite PartShape(BodyPartInfo info, float grow)
        {
            // grow is added on two opposite sides, hence twice. A circle uses Size.x for its
            // height too, so its Size.y has no effect.
            float w = info.Size.x + 2f * grow;
            float h = (info.Shape == BodyShape.Circle ? info.Size.x : info.Size.y) + 2f * grow;
            Vector2 offset = info.ColliderOffset;
            // Moves the pivot so that the drawing lies over the offset collider. For a height of 1
            // and an offset of -0.25 the pivot is 0.75, which puts the shape's centre 0.25 below
            // the origin. Dividing by the grown size keeps the outline centred on the same point:
            // at height 1.2 the pivot is about 0.708, again 0.25 above the centre. Width and
            // height must not be zero.
            var pivot = new Vector2(0.5f - offset.x / w, 0.5f - offset.y / h);
            return info.Shape == BodyShape.Circle ? ShapeSprite.Circle(w, pivot) : ShapeSprite.Capsule(w, h, pivot);
        }

        /// <summary>
        /// Gives the joint's anchor in figure space; the caller subtracts the part's origin. "front
        /// shoulder" is not looked up as such but stands for shoulder1. A name without a match
        /// gives zero, which places the cap at the fighter's root origin.
        /// </summary>
        static Vector2 CapAnchor(JointCapInfo cap, ReadOnlySpan<JointInfo> joints)
        {
            string name = cap.Joint == "front shoulder" ? "shoulder1" : cap.Joint;
            for (int j = 0; j < joints.Length; j++)
                if (joints[j].Name == name) return joints[j].Anchor;
            return Vector2.zero;
        }

        /// <summary>
        /// Throws on an unknown name, so a misspelt body in the joint table stops the build instead
        /// of hinging the wrong parts together. The comparison is case-sensitive.
        /// </summary>
        static int IndexOf(ReadOnlySpan<BodyPartInfo> parts, string name)
        {
            for (int i = 0; i < parts.Length; i++)
                if (parts[i].Name == name) return i;
            throw new System.ArgumentException("No fighter part " + name);
        }

        /// <summary>
        /// Searches the joint table, not the hinges, which carry no name here. It is therefore
        /// valid only for an array filled in that table's order, as Build does.
        /// </summary>
        static HingeJoint2D? FindHinge(HingeJoint2D[] hinges, string name)
        {
            ReadOnlySpan<JointInfo> joints = FighterTemplate.Joints;
            for (int j = 0; j < joints.Length; j++)
                if (joints[j].Name == name) return hinges[j];
            return null;
        }
    }
}
