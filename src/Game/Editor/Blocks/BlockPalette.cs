/*
 * Builds the editor's blocks, one template and one drawing per kind, both held in arrays whose
 * index is the block id. A template stores only its id; when the engine asks it to build,
 * BuildBlock makes the root with its record, highlight and collider, then a body if the kind needs
 * one, then the drawing, and last the behaviour. That order matters, because each step fills
 * fields of the Tile that the later ones read. Most behaviours, joints and movers are created
 * disabled, so a freshly built block keeps still and solid until other code switches them on.
 * Palette buttons take their pictures from the same drawings through Icon and IconTint.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The block palette: one template per kind, ids 0–27, in the one order the editor, its level files and the match
    /// start share. Each block is a root carrying <see cref="Tile"/> with its own record, the selection highlight (the
    /// root's sprite renderer, off), a look child and, for the selectable kinds, exactly one collider on the ground
    /// layer tagged <c>Ground</c>; the settings carriers (22, 25–27) have only a pick trigger on the interface layer.
    /// </summary>
    public static class BlockPalette
    {
        /// <summary>
        /// Higher numbers draw in front: ordinary blocks at the back, then function blocks, then
        /// setting markers, with the selection highlight over them all. Extra layers of a block use
        /// LookOrder + 1, which is -7 and still behind the function blocks at -4.
        /// </summary>
        public const int LookOrder = -8, FunctionOrder = -4, MarkerOrder = -3, HighlightOrder = -1;
        /// <summary>Outline width in world units: the same crisp edge on every block, whatever its size.</summary>
        public const float Outline = 0.08f;

        /// <summary>
        /// Half transparent, so the block's own drawing stays visible through it while selected.
        /// </summary>
        public static readonly Color Highlight = new Color(1f, 1f, 0f, 0.5f);
        static readonly Color Edge = new Color(0.1f, 0.1f, 0.13f, 1f);

        /// <summary>
        /// Position in this array is the block's id, which saved levels refer to, so entries may be
        /// appended but not reordered.
        /// </summary>
        static readonly BlockTemplate[] templates = MakeTemplates();
        /// <summary>
        /// Also indexed by id. Each drawing is shared by the palette icon and by the blocks of that
        /// kind, so what differs per block, such as tint or size, belongs on the renderer and not
        /// on the shape.
        /// </summary>
        static readonly ShapeSprite[] shapes = MakeShapes();
        /// <summary>
        /// One material instance serves the root colliders and the platforms' moving boxes, so
        /// changing its friction changes it for them all.
        /// </summary>
        static readonly PhysicsMaterial2D blockMaterial = new PhysicsMaterial2D("EditorBlock") { friction = 0.6f };
        /// <summary>
        /// A unit square: the root's scale stretches it to the block's size.
        /// </summary>
        static readonly ShapeSprite highlightShape = ShapeSprite.Rectangle(1f, 1f);

        /// <summary>The palette in id order: a new array of the shared templates.</summary>
        public static Template[] Templates()
        {
            // Copying gives the caller a true Template array. Returning the BlockTemplate array
            // itself would compile, but storing another kind of template in it would then throw,
            // and edits by the caller would change the palette.
            var list = new Template[templates.Length];
            for (int i = 0; i < list.Length; i++) list[i] = templates[i];
            return list;
        }

        /// <summary>The palette button's picture of kind <paramref name="id"/> (a 1 × 1 drawing), or null outside the palette.</summary>
        public static ShapeSprite? Icon(int id) => (uint)id < shapes.Length ? shapes[id] : null;

        /// <summary>The tint a palette button draws kind <paramref name="id"/>'s icon with (the kinds painted by their state in play).</summary>
        public static Color IconTint(int id) => id switch
        {
            EditorBlocks.Switch => SwitchOn,
            EditorBlocks.OnBlock => new Color(0.25f, 0.5f, 1f, 1f),
            EditorBlocks.OffBlock => new Color(0.95f, 0.3f, 0.3f, 1f),
            _ => Color.white,
        };

        /// <summary>The size a kind is created at (its template's local scale x, y).</summary>
        public static Vector2 DefaultSize(int id) => id switch
        {
            EditorBlocks.PlatformX => new Vector2(7.5f, 1.25f),
            EditorBlocks.PlatformY => new Vector2(5f, 1.25f),
            EditorBlocks.Hinged => new Vector2(7.5f, 1.25f),
            _ => new Vector2(EditorBlocks.BlockSide, EditorBlocks.BlockSide),
        };

        /// <summary>
        /// Cheap, because a template only remembers its id; no game object exists until Build runs.
        /// </summary>
        static BlockTemplate[] MakeTemplates()
        {
            var t = new BlockTemplate[EditorBlocks.Count];
            for (int i = 0; i < t.Length; i++) t[i] = new BlockTemplate(i);
            return t;
        }

        /// <summary>One palette entry.</summary>
        public sealed class BlockTemplate : Template<Tile>
        {
            public readonly int Id;
            public BlockTemplate(int id) => Id = id;
            public override string Name => "Block" + Id;
            /// <summary>
            /// Every kind goes through the same builder, so a new kind needs its cases there and
            /// not a new template class.
            /// </summary>
            protected override Tile Build(TemplateContext c) => BuildBlock(c, Id);
        }

        /// <summary>
        /// Assembles one block from its id. The drawing step must leave tile.sp set and the body
        /// step tile.rb, since AddBehaviour hands both to the components it adds.
        /// </summary>
        static Tile BuildBlock(TemplateContext c, int id)
        {
            bool setting = EditorBlocks.IsSetting(id);
            GameObject root = c.Create(EditorBlocks.Name(id));
            // Setting carriers go on the interface layer without the ground tag, so that they can
            // be picked in the editor but do not count as ground.
            root.layer = setting ? Layers.Interface : Layers.Ground;
            root.tag = setting ? Tags.Untagged : Tags.Ground;
            Vector2 size = DefaultSize(id);
            // The block's size lives in the root's scale. Colliders and the highlight are
            // therefore made one unit large and grow with it, while the look child cancels the
            // scale again.
            root.transform.localScale = new Vector3(size.x, size.y, 1f);

            var tile = root.AddComponent<Tile>();
            tile.scalable = EditorBlocks.IsScalable(id);
            // The record starts with the same size as the transform, so the two agree from the
            // start: a sliding platform has scale 7.5 by 1.25 in both. The arrays are new for each
            // build, so blocks built separately do not share them.
            tile.tileData = new TileData { id = id, scale = new[] { size.x, size.y }, position = new float[2], rotation = 0f };

            var highlight = root.AddComponent<SpriteRenderer>();
            // The highlight follows the collider's outline: a disc for the two round kinds, a
            // square for the rest.
            highlight.sprite = id == EditorBlocks.Wheel || id == EditorBlocks.Bumper ? ShapeSprite.Circle(1f) : highlightShape;
            highlight.color = Highlight;
            highlight.sortingOrder = HighlightOrder;
            highlight.enabled = false;

            Collider2D col;
            if (id == EditorBlocks.Wheel || id == EditorBlocks.Bumper)
            {
                var circle = root.AddComponent<CircleCollider2D>();
                // Half a unit in local space, so the circle's diameter equals the root's scale,
                // just as the unit box does for square kinds.
                circle.radius = 0.5f;
                col = circle;
            }
            else
            {
                var box = root.AddComponent<BoxCollider2D>();
                box.size = Vector2.one;
                col = box;
                // Set for box kinds only; the wheel and the bumper leave tile.bc unassigned, so
                // code that uses it must allow for that.
                tile.bc = box;
            }
            col.sharedMaterial = blockMaterial;
            // Carriers can still be hit by a pick query but do not push anything; all other kinds
            // collide solidly.
            col.isTrigger = setting;

            if (NeedsBody(id))
            {
                var rb = root.AddComponent<Rigidbody2D>();
                // Static at first, so a loose box or plank does not fall while the level is being
                // edited. Whatever starts play has to change the body type for the block to move.
                rb.bodyType = RigidbodyType2D.Static;
                // Constraints are separate from the body type: even once the body is dynamic, the
                // box holds its place and angle until they are lifted. AddBehaviour gives this
                // same body to breakBlock.
                if (id == EditorBlocks.FrozenBox) rb.constraints = RigidbodyConstraints2D.FreezeAll;
                tile.rb = rb;
            }

            // Three kinds need a drawing of their own structure; the rest share the sliced look.
            // Each branch assigns tile.sp.
            switch (id)
            {
                case EditorBlocks.PlatformX:
                case EditorBlocks.PlatformY:
                    BuildPlatform(c, tile, id);
                    break;
                case EditorBlocks.Bumper:
                    BuildBumper(c, tile);
                    break;
                case EditorBlocks.Switch:
                    BuildSwitch(c, tile);
                    break;
                default:
                    tile.sp = Look(c, root.transform, id, LookOrderOf(id), out _);
                    break;
            }
            // Last, because it reads tile.rb, tile.sp and tile.bc, which the steps above have
            // filled.
            AddBehaviour(c, tile, id, col);
            return tile;
        }

        /// <summary>
        /// Kinds whose root needs a rigid body. Moving platforms are absent because their body sits
        /// on a child, and a kind missing here leaves tile.rb unset for its behaviour.
        /// </summary>
        static bool NeedsBody(int id) => id is EditorBlocks.LooseBox or EditorBlocks.FrozenBox or EditorBlocks.Hinged
            or EditorBlocks.Connected or EditorBlocks.Wheel or EditorBlocks.HeavySpring or EditorBlocks.GoalBlock;

        /// <summary>
        /// The function test comes first, so it would win if a kind were ever both a function and a
        /// setting.
        /// </summary>
        static int LookOrderOf(int id) => EditorBlocks.IsFunction(id) ? FunctionOrder : EditorBlocks.IsSetting(id) ? MarkerOrder : LookOrder;

        /// <summary>The look child: a sliced drawing refitted to the block's size by <see cref="BlockLook"/>.</summary>
        static SpriteRenderer Look(TemplateContext c, Transform parent, int id, int order, out BlockLook look)
        {
            GameObject go = c.Create("Look", parent);
            // The drawing of a setting carrier stays on its parent's interface layer; other
            // drawings go to scenery, apart from the ground layer that holds the colliders.
            go.layer = parent.gameObject.layer == Layers.Interface ? Layers.Interface : Layers.Scenery;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = shapes[id];
            // Sliced drawing is what lets BlockLook set a size in world units without stretching
            // corners and outline.
            sr.drawMode = SpriteDrawMode.Sliced;
            sr.sortingOrder = order;
            sr.outlineWidth = Outline;
            sr.outlineColor = OutlineOf(id);
            look = go.AddComponent<BlockLook>();
            // BlockLook fits only while it is a direct child of this transform. For a 7.5 by 1.25
            // block it sets the child's scale to about 0.133 by 0.8, which cancels the root's, and
            // draws the sprite at 7.5 by 1.25.
            look.block = parent;
            look.parts = new[] { sr };
            return sr;
        }

        static Color OutlineOf(int id) => id switch
        {
            EditorBlocks.OnBlock => new Color(0.15f, 0.3f, 0.85f, 1f),
            EditorBlocks.OffBlock => new Color(0.85f, 0.15f, 0.15f, 1f),
            EditorBlocks.FrozenBox => new Color(0.3f, 0.55f, 0.75f, 1f),
            _ => Edge,
        };

        /// <summary>
        /// The part that moves is a child with its own kinematic body, so the root, with its record
        /// and its pick collider, can stay where the author placed it while the platform travels.
        /// </summary>
        static void BuildPlatform(TemplateContext c, Tile tile, int id)
        {
            Transform root = tile.transform;
            GameObject part = c.Create("Platform", root);
            part.layer = Layers.Ground;
            part.tag = Tags.Ground;
            var body = part.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            var box = part.AddComponent<BoxCollider2D>();
            box.sharedMaterial = blockMaterial;
            // Off at first, so that it does not double the root's own box, which covers the same
            // area.
            box.enabled = false;
            var sr = part.AddComponent<SpriteRenderer>();
            sr.sprite = shapes[id];
            sr.drawMode = SpriteDrawMode.Sliced;
            sr.sortingOrder = LookOrder;
            sr.outlineWidth = Outline;
            sr.outlineColor = Edge;
            var look = part.AddComponent<BlockLook>();
            look.block = root;
            look.parts = new[] { sr };
            // The child's scale cancels the root's, so a unit box here would stay one unit large;
            // BlockLook sizes the box together with the drawing instead.
            look.box = box;
            var mo = part.AddComponent<MovibleObject>();
            // Distance over time, at 0.02 seconds a step. With a travel of 5 units in 100 steps,
            // for example, a leg lasts 2 seconds and the speed is 2.5 units per second.
            float speed = EditorBlocks.PlatformTravel / (EditorBlocks.PlatformLegSteps * 0.02f);
            mo.Moove1 = id == EditorBlocks.PlatformX ? new Vector2(speed, 0f) : new Vector2(0f, speed);
            // The way back has the opposite velocity and, on the next line, the same number of
            // steps, so the platform returns to its starting point.
            mo.Moove2 = -mo.Moove1;
            mo.time1Max = mo.time2Max = EditorBlocks.PlatformLegSteps;
            mo.timePauseMax = EditorBlocks.PlatformPauseSteps;
            mo.preset = true;
            // Begins at the start of the first leg, with that leg's counter full, the second's at
            // zero and the pause's full. These values have to agree with one another when the
            // defaults change.
            mo.state = TwoLegTimetable.Leg1;
            mo.time1Actual = EditorBlocks.PlatformLegSteps;
            mo.time2Actual = 0;
            mo.timePauseActual = EditorBlocks.PlatformPauseSteps;
            mo.enabled = false;
            tile.mo = mo;
            tile.sp = sr;
        }

        /// <summary>
        /// The picture is a plain child without BlockLook, so it scales with the root. Being
        /// separate from the root, it can be resized by the bumper through its transform without
        /// changing the collider.
        /// </summary>
        static void BuildBumper(TemplateContext c, Tile tile)
        {
            GameObject image = c.Create("Image", tile.transform);
            image.layer = Layers.Scenery;
            image.transform.localScale = new Vector3(1f, 1f, 7f);
            var sr = image.AddComponent<SpriteRenderer>();
            sr.sprite = shapes[EditorBlocks.Bumper];
            sr.sortingOrder = LookOrder;
            sr.outlineWidth = 0.04f;
            sr.outlineColor = Edge;
            tile.sp = sr;
            var b = tile.gameObject.AddComponent<bumper>();
            b.image = image.transform;
            b.imageScale = 1f;
            b.imageScaleVar = 1f;
            b.br = b;
            b.bump = soundEffectManag.Clip("bump");
            b.enabled = false;
        }

        static void BuildSwitch(TemplateContext c, Tile tile)
        {
            // The pressed face is drawn ten times larger at a tenth of the scale, so that the press can pulse it.
            GameObject face = c.Create("Face", tile.transform);
            face.layer = Layers.Scenery;
            // Ten units at a tenth give 1, so the face exactly covers the unit block.
            face.transform.localScale = new Vector3(0.1f, 0.1f, 1f);
            var sr = face.AddComponent<SpriteRenderer>();
            sr.sprite = SwitchFace;
            sr.sortingOrder = LookOrder;
            sr.outlineWidth = 0.3f;
            sr.outlineColor = Edge;
            sr.color = SwitchOn;
            // Slightly nearer than the face and one sorting order higher, so the text is not
            // hidden behind it.
            GameObject label = c.Create("State", tile.transform, new Vector3(0f, 0f, -0.1f));
            label.layer = Layers.Scenery;
            var text = label.AddComponent<TextMesh>();
            text.text = "ON";
            text.fontSize = 10;
            text.characterSize = 0.36f;
            text.anchor = TextAnchor.MiddleCenter;
            text.alignment = TextAlignment.Center;
            text.color = Color.white;
            text.sortingOrder = LookOrder + 1;
            var sw = tile.gameObject.AddComponent<cmdBlocRB>();
            sw.sp = sr;
            sw.text = text;
            // The texts and colours are matched by position, on first and off second, so both
            // arrays must keep the same order.
            sw.stateTxt = new[] { "ON", "OFF" };
            sw.stateCol = new[] { SwitchOn, SwitchOff };
            sw.snd = soundEffectManag.Clip("switch");
            // Starts at 0.75, overshoots to 1.12 at time 0.3 and settles at 1, so the pulse ends
            // at normal size.
            sw.blocAnim = new AnimationCurve(new Keyframe(0f, 0.75f), new Keyframe(0.3f, 1.12f), new Keyframe(1f, 1f));
            // Agrees with the ON text and the on colour set above; a different starting state
            // would need all three changed.
            sw.OnOff = true;
            sw.enabled = false;
            tile.sp = sr;
        }

        static readonly Color SwitchOn = new Color(0.2f, 0.75f, 0.3f, 1f), SwitchOff = new Color(0.85f, 0.2f, 0.2f, 1f);
        /// <summary>
        /// The base is white so that the renderer's colour shows unchanged, and the dark
        /// translucent plate shades whichever colour is set. At the face's scale of 0.1 the corner
        /// radius of 1.5 becomes 0.15.
        /// </summary>
        static readonly ShapeSprite SwitchFace = ShapeSprite.Composite("SwitchFace", new Vector2(10f, 10f), new Vector2(0.5f, 0.5f),
            new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(10f, 10f), Color.white, 1.5f),
            new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, 0f), new Vector2(8f, 5f), new Color(0f, 0f, 0f, 0.35f), 1f));

        /// <summary>
        /// Adds what makes each kind act and links it to the parts already on the tile. Kinds
        /// without a case, such as the loose box or the goal block, get nothing more than their
        /// collider and any body. breakBlock and the setting holders are left enabled; the other
        /// components added here are disabled.
        /// </summary>
        static void AddBehaviour(TemplateContext c, Tile tile, int id, Collider2D col)
        {
            GameObject go = tile.gameObject;
            switch (id)
            {
                case EditorBlocks.FrozenBox:
                    go.AddComponent<breakBlock>().rb = tile.rb;
                    break;
                case EditorBlocks.Blink:
                case EditorBlocks.BlinkLate:
                {
                    var bb = go.AddComponent<blinkBlock>();
                    bb.sp = tile.sp;
                    bb.bc = tile.bc;
                    // Both blinking kinds run the same component and differ here only in the
                    // starting count, which shifts one against the other.
                    bb.count = id == EditorBlocks.BlinkLate ? EditorBlocks.BlinkLateStart : 0;
                    bb.enabled = false;
                    tile.bb = bb;
                    break;
                }
                case EditorBlocks.Crumble:
                {
                    var sm = go.AddComponent<small>();
                    sm.sm = sm;
                    sm.bx = tile.bc;
                    sm.sp = tile.sp;
                    sm.enabled = false;
                    tile.sm = sm;
                    break;
                }
                case EditorBlocks.Damage:
                {
                    var d = go.AddComponent<damageFunc>();
                    // A span cannot be kept in a field, so the names are turned into an array of
                    // clips now. The array allows null entries.
                    System.ReadOnlySpan<string> hits = SoundClips.Hits;
                    var clips = new Engine.Audio.AudioClip?[hits.Length];
                    for (int i = 0; i < hits.Length; i++) clips[i] = soundEffectManag.Clip(hits[i]);
                    d.Arme_Data = new ArmeObject { soundHit = clips };
                    d.touchGround = new[] { soundEffectManag.Clip("blockHit") };
                    d.Stop = false;
                    d.enabled = false;
                    break;
                }
                case EditorBlocks.Hinged:
                {
                    var hj = go.AddComponent<HingeJoint2D>();
                    // In the block's local units: on the default 7.5 wide plank this is 3.375
                    // units left of the centre, where the plank's drawing shows its pin. Move both
                    // together.
                    hj.anchor = new Vector2(-0.45f, 0f);
                    hj.enabled = false;
                    tile.hj = hj;
                    break;
                }
                case EditorBlocks.Connected:
                {
                    var weld = go.AddComponent<ConnectedBlock>();
                    weld.rb = tile.rb;
                    weld.enabled = false;
                    break;
                }
                case EditorBlocks.Wheel:
                {
                    var hj = go.AddComponent<HingeJoint2D>();
                    // The centre, so the wheel spins about its own axle. The joint starts
                    // disabled, and wheelConnect gets both joint and body to work with.
                    hj.anchor = Vector2.zero;
                    hj.enabled = false;
                    tile.hj = hj;
                    var wheel = go.AddComponent<wheelConnect>();
                    wheel.rb = tile.rb;
                    wheel.hj = hj;
                    wheel.enabled = false;
                    break;
                }
                case EditorBlocks.OnBlock:
                case EditorBlocks.OffBlock:
                    AddOnOff(c, tile, id == EditorBlocks.OnBlock);
                    break;
                case EditorBlocks.SpawnMarker:
                    go.AddComponent<Holders.spawnPoint>();
                    break;
                case EditorBlocks.WaterHolder:
                    go.AddComponent<Holders.backgroundMapEdit>();
                    break;
                case EditorBlocks.BottomColour:
                case EditorBlocks.TopColour:
                {
                    var holder = go.AddComponent<Holders.backgroundTile>();
                    // One component serves both ends of the background gradient; exactly one of
                    // top and bot is true, and the default colour follows from it.
                    holder.top = id == EditorBlocks.TopColour;
                    holder.bot = id == EditorBlocks.BottomColour;
                    holder.defaultCol = holder.top ? Content.Arenas.GradientStart : Content.Arenas.GradientEnd;
                    break;
                }
                case EditorBlocks.Advance:
                case EditorBlocks.RotateLeft:
                case EditorBlocks.RotateRight:
                case EditorBlocks.StopPin:
                {
                    // The default arm can only be reached by the two rotating kinds, because the
                    // case labels above admit just these four ids. They share a class and differ
                    // by the sign of their speed.
                    FunctionBlock f = id switch
                    {
                        EditorBlocks.Advance => go.AddComponent<avanceFunc>(),
                        EditorBlocks.StopPin => go.AddComponent<stopFunc>(),
                        _ => go.AddComponent<rotateFunc>(),
                    };
                    f.speed = id switch
                    {
                        EditorBlocks.Advance => EditorBlocks.AdvanceSpeed,
                        EditorBlocks.RotateLeft => EditorBlocks.RotateSpeed,
                        EditorBlocks.RotateRight => -EditorBlocks.RotateSpeed,
                        _ => 0f,
                    };
                    // Keeps a second copy of the starting speed in the subclass's own field, so it
                    // has to follow the assignment of f.speed.
                    if (f is avanceFunc a) a.baseSpeed = f.speed;
                    if (f is rotateFunc r) r.defSpeed = f.speed;
                    f.sp = tile.sp;
                    // The root's collider, passed in because it is the one on the function block
                    // itself, not on its drawing.
                    f.cl = col;
                    f.enabled = false;
                    break;
                }
            }
        }

        /// <summary>
        /// Builds either on/off kind; defaultOn is the switch state in which the block is solid.
        /// With the switches on, an on block stays solid and an off block opens.
        /// </summary>
        static void AddOnOff(TemplateContext c, Tile tile, bool defaultOn)
        {
            Color main = defaultOn ? new Color(0.25f, 0.5f, 1f, 1f) : new Color(0.95f, 0.3f, 0.3f, 1f);
            Color inner = defaultOn ? new Color(0.55f, 0.75f, 1f, 1f) : new Color(1f, 0.65f, 0.6f, 1f);
            var block = tile.gameObject.AddComponent<BlocRB>();
            block.defaultState = defaultOn;
            // Equal to defaultState, so as built both kinds are in their solid state, matching the
            // enabled collider and the full colours below.
            block.OnOff = defaultOn;
            block.sp = tile.sp;
            block.bc = tile.bc;
            // Position 0 is solid and 1 is open, as BlocRB.setCMD indexes them. An open block
            // keeps its hue at 0.12 opacity, and its inner panel, at zero, disappears.
            block.stateCol = new[] { main, new Color(main.r, main.g, main.b, 0.12f) };
            block.stateCol2 = new[] { inner, new Color(inner.r, inner.g, inner.b, 0f) };
            if (tile.sp is not null)
            {
                tile.sp.color = main;
                // The inner panel: a second sliced drawing, a margin smaller than the block.
                GameObject panel = c.Create("Inner", tile.sp.transform, new Vector3(0f, 0f, -0.05f));
                panel.layer = Layers.Scenery;
                var sr = panel.AddComponent<SpriteRenderer>();
                sr.sprite = ShapeSprite.RoundedRectangle(1f, 1f, 0.12f);
                sr.drawMode = SpriteDrawMode.Sliced;
                sr.sortingOrder = LookOrder + 1;
                sr.color = inner;
                // Lets BlocRB recolour the panel together with the block; without it, the panel
                // would stay visible when the block opens.
                block.spInt = sr;
                if (tile.sp.GetComponent<BlockLook>() is { } look)
                {
                    // Replaces the single part set by Look. Parts and insets pair up by position:
                    // on a block 2 units wide the outer drawing is 2 wide and the panel 1.3. On
                    // one narrower than 0.75, BlockLook holds the panel at 0.05.
                    look.parts = new[] { tile.sp, sr };
                    look.insets = new[] { 0f, 0.7f };
                }
            }
            // Disabling the component does not stop direct calls, so setCMD can still be used on
            // it.
            block.enabled = false;
        }

        // ----- drawings: 1 × 1, centred; parts stretch with the block, corner radii and outlines do not -----

        static ShapeSprite Shape(string name, params ShapePart[] parts) => ShapeSprite.Composite(name, Vector2.one, new Vector2(0.5f, 0.5f), parts);

        /// <summary>
        /// Coordinates give the part's centre measured from the block's centre, so the block spans
        /// -0.5 to 0.5 each way.
        /// </summary>
        static ShapePart Rect(float x, float y, float w, float h, Color c) => new ShapePart(ShapeKind.Rectangle, new Vector2(x, y), new Vector2(w, h), c);

        static ShapePart Round(float x, float y, float w, float h, Color c, float r) => new ShapePart(ShapeKind.RoundedRectangle, new Vector2(x, y), new Vector2(w, h), c, r);

        /// <summary>
        /// The part itself sits at zero, so the points are plain block coordinates.
        /// </summary>
        static ShapePart Poly(Color c, params Vector2[] points) => ShapePart.Polygon(Vector2.zero, points, c);

        /// <summary>
        /// The size is a diameter, not a radius: 1 fills the block.
        /// </summary>
        static ShapePart Disc(float x, float y, float d, Color c) => new ShapePart(ShapeKind.Circle, new Vector2(x, y), new Vector2(d, d), c);

        /// <summary>
        /// Points up at rotation 0 and turns counter-clockwise, so 90 points left, -90 right and
        /// 180 down.
        /// </summary>
        static ShapePart Tri(float x, float y, float w, float h, Color c, float rotation = 0f) =>
            new ShapePart(ShapeKind.Triangle, new Vector2(x, y), new Vector2(w, h), c, 0f, rotation);

        static Color C(float r, float g, float b, float a = 1f) => new Color(r, g, b, a);

        /// <summary>
        /// Fills one drawing per id; parts listed later are drawn over earlier ones. An id left out
        /// stays null, which leaves its button and its block without a picture, and an index beyond
        /// EditorBlocks.Count would throw while the class initialises.
        /// </summary>
        static ShapeSprite[] MakeShapes()
        {
            var s = new ShapeSprite[EditorBlocks.Count];
            Color white = Color.white;
            s[0] = Shape("Stone", Round(0f, 0f, 1f, 1f, C(0.55f, 0.56f, 0.62f), 0.1f), Rect(0f, 0.38f, 0.92f, 0.12f, C(0.68f, 0.69f, 0.75f)),
                Rect(-0.2f, -0.1f, 0.35f, 0.06f, C(0.45f, 0.46f, 0.52f)), Rect(0.22f, -0.3f, 0.3f, 0.06f, C(0.45f, 0.46f, 0.52f)));
            s[1] = Shape("WoodenBox", Rect(0f, 0f, 1f, 1f, C(0.55f, 0.36f, 0.18f)), Rect(0f, 0f, 0.8f, 0.8f, C(0.74f, 0.52f, 0.3f)),
                Poly(C(0.55f, 0.36f, 0.18f), new(-0.4f, -0.3f), new(-0.3f, -0.4f), new(0.4f, 0.3f), new(0.3f, 0.4f)));
            s[2] = Shape("Spring", Round(0f, 0f, 1f, 1f, C(0.28f, 0.68f, 0.32f), 0.08f), Rect(0f, 0.38f, 1f, 0.24f, C(0.6f, 0.95f, 0.45f)),
                Rect(0f, 0.05f, 0.8f, 0.08f, C(0.18f, 0.45f, 0.2f)), Rect(0f, -0.2f, 0.8f, 0.08f, C(0.18f, 0.45f, 0.2f)));
            s[3] = Shape("GlassBox", Rect(0f, 0f, 1f, 1f, C(0.65f, 0.88f, 1f, 0.55f)),
                Poly(C(1f, 1f, 1f, 0.6f), new(-0.4f, 0.1f), new(-0.1f, 0.4f), new(0.05f, 0.4f), new(-0.4f, -0.05f)));
            s[4] = Shape("Blink", Round(0f, 0f, 1f, 1f, C(0.6f, 0.4f, 0.95f), 0.12f), Round(0f, 0f, 0.55f, 0.55f, C(0.78f, 0.65f, 1f), 0.1f));
            s[5] = Shape("Crumble", Rect(0f, 0f, 1f, 1f, C(0.86f, 0.72f, 0.46f)),
                Poly(C(0.56f, 0.43f, 0.25f), new(-0.5f, 0.2f), new(-0.1f, 0.05f), new(0.15f, 0.3f), new(0.12f, 0.22f), new(-0.1f, -0.02f), new(-0.5f, 0.12f)),
                Poly(C(0.56f, 0.43f, 0.25f), new(0.5f, -0.25f), new(0.1f, -0.15f), new(-0.05f, -0.45f), new(0.02f, -0.45f), new(0.12f, -0.22f), new(0.5f, -0.33f)));
            // The plate reaches 0.35 from the centre and each spike spans 0.34 to 0.5, so spikes
            // overlap the plate slightly and end exactly at the collider's edge.
            s[6] = Shape("Damage", Rect(0f, 0f, 1f, 0.7f, C(0.72f, 0.12f, 0.12f)),
                Tri(-0.33f, 0.42f, 0.3f, 0.16f, C(0.85f, 0.85f, 0.9f)), Tri(0f, 0.42f, 0.3f, 0.16f, C(0.85f, 0.85f, 0.9f)), Tri(0.33f, 0.42f, 0.3f, 0.16f, C(0.85f, 0.85f, 0.9f)),
                Tri(-0.33f, -0.42f, 0.3f, 0.16f, C(0.85f, 0.85f, 0.9f), 180f), Tri(0f, -0.42f, 0.3f, 0.16f, C(0.85f, 0.85f, 0.9f), 180f), Tri(0.33f, -0.42f, 0.3f, 0.16f, C(0.85f, 0.85f, 0.9f), 180f),
                Rect(0f, 0f, 0.5f, 0.12f, C(1f, 0.85f, 0.2f)));
            s[7] = Shape("Armoured", Rect(0f, 0f, 1f, 1f, C(0.5f, 0.54f, 0.6f)), Rect(0f, 0f, 0.84f, 0.84f, C(0.4f, 0.43f, 0.5f)),
                Rect(0f, 0f, 0.84f, 0.1f, C(0.62f, 0.66f, 0.72f)), Rect(0f, 0f, 0.1f, 0.84f, C(0.62f, 0.66f, 0.72f)));
            s[8] = Shape("SlidingPlatform", Round(0f, 0f, 1f, 1f, C(0.95f, 0.62f, 0.2f), 0.15f),
                Tri(-0.3f, 0f, 0.12f, 0.5f, C(0.45f, 0.25f, 0.05f), 90f), Tri(0.3f, 0f, 0.12f, 0.5f, C(0.45f, 0.25f, 0.05f), -90f), Rect(0f, 0f, 0.45f, 0.14f, C(0.45f, 0.25f, 0.05f)));
            s[9] = Shape("LiftPlatform", Round(0f, 0f, 1f, 1f, C(0.95f, 0.8f, 0.2f), 0.15f),
                Tri(-0.12f, 0.15f, 0.1f, 0.5f, C(0.45f, 0.35f, 0.05f)), Tri(0.12f, -0.15f, 0.1f, 0.5f, C(0.45f, 0.35f, 0.05f), 180f));
            s[10] = Shape("HingedPlank", Round(0f, 0f, 1f, 1f, C(0.78f, 0.58f, 0.32f), 0.1f), Rect(0.05f, 0f, 0.8f, 0.12f, C(0.62f, 0.44f, 0.22f)),
                Disc(-0.45f, 0f, 0.08f, C(0.25f, 0.25f, 0.3f)));
            s[11] = Shape("Bumper", Disc(0f, 0f, 1f, C(0.2f, 0.2f, 0.25f)), Disc(0f, 0f, 0.82f, C(1f, 0.45f, 0.7f)), Disc(0f, 0f, 0.4f, C(1f, 0.85f, 0.95f)));
            // The outer disc is 1 across, matching the circle collider's radius of 0.5.
            s[12] = Shape("Connected", Round(0f, 0f, 1f, 1f, C(0.18f, 0.62f, 0.64f), 0.1f), Round(0f, 0f, 0.7f, 0.7f, C(0.3f, 0.8f, 0.8f), 0.08f),
                Rect(0f, 0.44f, 0.3f, 0.12f, C(0.1f, 0.35f, 0.38f)), Rect(0f, -0.44f, 0.3f, 0.12f, C(0.1f, 0.35f, 0.38f)),
                Rect(0.44f, 0f, 0.12f, 0.3f, C(0.1f, 0.35f, 0.38f)), Rect(-0.44f, 0f, 0.12f, 0.3f, C(0.1f, 0.35f, 0.38f)));
            s[13] = Shape("Wheel", Disc(0f, 0f, 1f, C(0.18f, 0.18f, 0.2f)), Disc(0f, 0f, 0.62f, C(0.6f, 0.62f, 0.68f)),
                Rect(0f, 0f, 0.62f, 0.08f, C(0.35f, 0.36f, 0.4f)), Rect(0f, 0f, 0.08f, 0.62f, C(0.35f, 0.36f, 0.4f)), Disc(0f, 0f, 0.2f, C(0.9f, 0.75f, 0.2f)));
            s[14] = Shape("HeavySpring", Rect(0f, 0f, 1f, 1f, C(0.14f, 0.42f, 0.22f)), Rect(0f, 0.38f, 1f, 0.24f, C(0.85f, 0.9f, 0.3f)),
                Rect(0f, 0.05f, 0.8f, 0.1f, C(0.08f, 0.26f, 0.12f)), Rect(0f, -0.22f, 0.8f, 0.1f, C(0.08f, 0.26f, 0.12f)));
            s[15] = Shape("Switch", Round(0f, 0f, 1f, 1f, SwitchOn, 0.15f), Round(0f, 0f, 0.8f, 0.5f, C(0f, 0f, 0f, 0.35f), 0.1f));
            // White, as is the off block, because the colour comes from the renderer: BlocRB's
            // state colours in a level and IconTint on the button.
            s[16] = Shape("OnBlock", Round(0f, 0f, 1f, 1f, white, 0.1f));
            s[17] = Shape("OffBlock", Round(0f, 0f, 1f, 1f, white, 0.1f));
            Color arrow = white;
            s[18] = Shape("Advance", Round(0f, 0f, 1f, 1f, C(0.25f, 0.6f, 0.95f, 0.85f), 0.18f),
                Tri(0f, 0.18f, 0.5f, 0.32f, arrow), Rect(0f, -0.15f, 0.18f, 0.36f, arrow));
            // The turning arrow is a ring with a piece covered by a rectangle in the tile's
            // colour, and an arrowhead placed at the gap. The right-hand version mirrors the x
            // positions, so change them as a pair.
            s[19] = Shape("RotateLeft", Round(0f, 0f, 1f, 1f, C(0.6f, 0.4f, 0.95f, 0.85f), 0.18f),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(0.56f, 0.56f), arrow, 0.1f), Rect(0.2f, -0.05f, 0.2f, 0.3f, C(0.6f, 0.4f, 0.95f)),
                Tri(0.28f, 0.04f, 0.24f, 0.18f, arrow));
            s[20] = Shape("RotateRight", Round(0f, 0f, 1f, 1f, C(0.95f, 0.45f, 0.6f, 0.85f), 0.18f),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(0.56f, 0.56f), arrow, 0.1f), Rect(-0.2f, -0.05f, 0.2f, 0.3f, C(0.95f, 0.45f, 0.6f)),
                Tri(-0.28f, 0.04f, 0.24f, 0.18f, arrow));
            s[21] = Shape("StopPin", Round(0f, 0f, 1f, 1f, C(0.95f, 0.75f, 0.2f, 0.85f), 0.18f),
                Disc(0f, 0.15f, 0.38f, C(0.85f, 0.15f, 0.15f)), Rect(0f, -0.2f, 0.08f, 0.4f, C(0.3f, 0.3f, 0.35f)));
            s[22] = Shape("SpawnMarker", Round(0f, 0f, 1f, 1f, C(0.2f, 0.85f, 0.4f, 0.35f), 0.2f),
                Rect(-0.2f, 0f, 0.07f, 0.8f, C(0.15f, 0.35f, 0.2f)), Tri(0.02f, 0.22f, 0.36f, 0.36f, C(0.2f, 0.9f, 0.4f), -90f));
            // The same geometry as the first blinking block in another colour, so that the two
            // phases can be told apart in the editor.
            s[23] = Shape("LateBlink", Round(0f, 0f, 1f, 1f, C(0.95f, 0.45f, 0.75f), 0.12f), Round(0f, 0f, 0.55f, 0.55f, C(1f, 0.7f, 0.88f), 0.1f));
            // Two dark quarters on white make a two by two chequer.
            s[24] = Shape("GoalBlock", Rect(0f, 0f, 1f, 1f, white), Rect(-0.25f, 0.25f, 0.5f, 0.5f, C(0.12f, 0.12f, 0.14f)),
                Rect(0.25f, -0.25f, 0.5f, 0.5f, C(0.12f, 0.12f, 0.14f)));
            s[25] = Shape("WaterHolder", Round(0f, 0f, 1f, 1f, C(0.15f, 0.4f, 0.9f, 0.4f), 0.2f),
                Disc(0f, -0.1f, 0.44f, C(0.3f, 0.6f, 1f)), Tri(0f, 0.18f, 0.32f, 0.34f, C(0.3f, 0.6f, 1f)));
            // The bar lies on the side whose colour the marker sets and the triangle points at it;
            // the top marker is the same drawing upside down.
            s[26] = Shape("BottomColour", Round(0f, 0f, 1f, 1f, C(0.95f, 0.95f, 0.95f, 0.35f), 0.2f),
                Rect(0f, -0.2f, 0.7f, 0.3f, C(0.2f, 0.25f, 0.55f)), Tri(0f, 0.2f, 0.36f, 0.26f, C(0.2f, 0.25f, 0.55f), 180f));
            s[27] = Shape("TopColour", Round(0f, 0f, 1f, 1f, C(0.95f, 0.95f, 0.95f, 0.35f), 0.2f),
                Rect(0f, 0.2f, 0.7f, 0.3f, C(0.55f, 0.75f, 1f)), Tri(0f, -0.2f, 0.36f, 0.26f, C(0.55f, 0.75f, 1f)));
            return s;
        }
    }
}
