/*
 * Builds the menu's left and right item lists, their badges and the holders on the previewed
 * fighters. Build wires MenuSelect and Unlockables to the manager, creates both lists hidden, adds
 * the holders and then subscribes Arrange to ListOpened. From then on Arrange runs whenever a list
 * opens and switches the same cells between weapons, accessories and colours instead of rebuilding
 * them. What List creates is handed over through fields of MenuManager, MenuSelect and
 * Unlockables, so their array indices and child positions are shared rules. Unlockables gets the
 * badge builders as delegates to call per entry.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using HingeBrawl.Templates;
using static HingeBrawl.Menus.MenuLayout;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The menu's two item lists and what the fighter preview needs around them: each list is a panel with its title,
    /// a scrolling grid and a back button; the grid holds entries 0–48 (weapon n's picture as child 0, accessory n's
    /// as child 1, its name beneath), the 22 colour entries and the badges' templates. Also the previewed fighters'
    /// holders for weapon and accessory pictures and the paintable parts.
    /// </summary>
    public static class MenuItemLists
    {
        /// <summary>
        /// With the grid's two gaps and its padding, the three columns need 3 × 84 + 2 × 6 + 4 + 4
        /// = 272 units of width.
        /// </summary>
        public static readonly Vector2 CellSize = new Vector2(84f, 98f);
        public const int Columns = 3;
        public const float CellGap = 6f;
        /// <summary>
        /// The limits Picture scales into; 64 wide leaves 10 units on either side of an 84 wide
        /// cell.
        /// </summary>
        static readonly Vector2 PictureBox = new Vector2(64f, 52f);
        static readonly Color Cell = new Color(0.16f, 0.20f, 0.30f, 1f);
        static readonly Color Viewport = new Color(0.06f, 0.07f, 0.11f, 1f);

        /// <summary>
        /// Call once per manager: a second call would create another pair of lists and subscribe
        /// Arrange again.
        /// </summary>
        public static void Build(Transform ui, MenuManager mm)
        {
            // menuSelect and unlocks must already be set on the manager; a null would throw at the
            // assignments below.
            MenuSelect ms = mm.menuSelect!;
            Unlockables u = mm.unlocks!;
            ms.menuManag = mm;
            u.menuManag = mm;
            u.LockIcon = PriceBadge;
            u.lvLock = LevelBadge;
            // The toggle has to call back into Unlockables, so a lambda supplies that second
            // argument; the other two badges need just the entry.
            u.randomIcon = entry => RandomBadge(entry, u);
            List(ui, mm, ms, u, false);
            List(ui, mm, ms, u, true);
            Holders(mm, ms);
            // Subscribed after both lists exist, because Arrange reads the panels, entries and
            // contents that List stores.
            mm.ListOpened += (right, kind) => Arrange(mm, right, kind);
        }

        /// <summary>
        /// Builds one side's list. The left one (right false) belongs to player 1 and sits at
        /// -SideX, the right one at +SideX. The panel is assembled first, then the cells, the
        /// scrolling and the back button, and the closing branch publishes it all to that side's
        /// fields.
        /// </summary>
        static void List(Transform ui, MenuManager mm, MenuSelect ms, Unlockables u, bool right)
        {
            float x = right ? SideX : -SideX;
            // The panel colour is forced opaque so the menu behind does not show through the list.
            RectTransform panel = ScreenParts.Box(ui, right ? "Items" : "Items1", new Vector2(0.5f, 0.5f), new Vector2(x, ItemListY), ItemListSize, Opaque(InterfaceColors.Panel), 18f);
            panel.GetComponent<Image>()!.raycastTarget = true;
            Text title = ScreenParts.Label(panel, "Title", "", 28, new Color(1f, 0.85f, 0.3f, 1f), TextAnchor.MiddleCenter);
            // The insets run left, bottom, right, top, so the title gets a band 46 high that
            // starts 10 below the panel's top edge.
            title.rectTransform!.Stretch(16f, ItemListSize.y - 56f, 16f, 10f);

            RectTransform view = ScreenParts.Box(panel, "Viewport", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, Viewport, 10f);
            // The 62 at the top clears the title band, which ends at 56, and the 70 at the bottom
            // leaves room for the back button.
            view.Stretch(14f, 70f, 14f, 62f);
            // Lets the view itself take the pointer, so a drag that starts in a gap between cells
            // still reaches the ScrollRect placed on this object.
            view.GetComponent<Image>()!.raycastTarget = true;
            view.gameObject.AddComponent<RectMask2D>();
            RectTransform content = RectTransform.Create("Content", view);
            // Anchored across the view's top edge with a top pivot, so extra height extends
            // downward and the first row stays at the top.
            content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
            var grid = content.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = CellSize;
            grid.spacing = new Vector2(CellGap, CellGap);
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = Columns;
            grid.padding = new RectOffset(4, 4, 6, 6);
            // The content starts with zero height; this fitter takes the height from the grid,
            // which gives the ScrollRect something to scroll.
            content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

            // One more than the weapon count because entry 0 is not a weapon but the random
            // option. The entries and the two picture arrays are indexed by n itself, while the
            // icon arrays start at entry 1 and use n - 1.
            int count = WeaponCatalog.numWeapon + 1;
            var entries = new ItemInfo?[count];
            var weaponPictures = new GameObject?[count];
            var skinPictures = new GameObject?[count];
            var weaponIcons = new Image?[WeaponCatalog.numWeapon];
            var skinIcons = new Image?[Content.Accessories.Count];
            for (int n = 0; n < count; n++)
            {
                RectTransform cell = ScreenParts.Box(content, "Entry" + n, new Vector2(0.5f, 0.5f), Vector2.zero, CellSize, Cell, 10f);
                cell.gameObject.tag = Tags.Item;
                Image face = cell.GetComponent<Image>()!;
                face.raycastTarget = true;
                // Ties the cell to its number, its side and MenuSelect. Arrange later finds and
                // dresses cells through this component.
                var info = cell.gameObject.AddComponent<ItemInfo>();
                info.num = n;
                info.ms = ms;
                info.im = face;
                info.add = true;
                info.player1 = !right;
                // The order of creation matters: the weapon picture has to be child 0 and the
                // accessory picture child 1, so add nothing to the cell before them. The tags
                // differ by side.
                Image weaponPic = Picture(cell, "WeaponPicture", ItemPictures.Weapon(n), right ? Tags.WeaponPictureRight : Tags.WeaponPictureLeft);
                // Entries 0 and 1 have no accessory picture, yet Picture still makes an empty
                // object for them, which keeps the child positions the same in all cells.
                Image? skinPic = Picture(cell, "AccessoryPicture", n >= 2 ? ItemPictures.Accessory(n) : null, right ? Tags.AccessoryPictureRight : Tags.AccessoryPictureLeft);
                Text name = ScreenParts.Label(cell, "Name", WeaponCatalog.Label(n), 12, InterfaceColors.Text, TextAnchor.MiddleCenter);
                // Leaves an 18 high strip at the bottom of the 98 high cell, since the top inset
                // is 78.
                name.rectTransform!.Stretch(2f, 2f, 2f, CellSize.y - 20f);
                entries[n] = info;
                weaponPictures[n] = weaponPic.gameObject;
                skinPictures[n] = skinPic.gameObject;
                // Entry 1 goes to slot 0 and entry 48 to slot 47; entry 0 has no icon slot.
                if (n >= 1) weaponIcons[n - 1] = weaponPic;
                // The upper bound keeps n - 1 inside skinIcons, whose length is the accessory
                // count and not the weapon count. Slot 0 holds entry 1's empty picture.
                if (n >= 1 && n <= Content.Accessories.Count) skinIcons[n - 1] = skinPic;
            }
            // Colour cells share the content with the item cells and come after them. They are not
            // in the entries array, which is why Arrange has to walk the content's children to
            // reach them.
            for (int c = 0; c < Palette.Count; c++) ColourEntry(content, ms, right, Palette.Codes[c], c);

            var scroll = view.gameObject.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;
            // Clamped stops the content at its ends instead of letting it be dragged past them.
            scroll.movementType = MovementType.Clamped;

            // The object's name comes from MenuSelect's constant, so keep using the constant if
            // the button is renamed.
            RectTransform back = ScreenParts.Box(panel, MenuSelect.CancelName, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(160f, 44f), InterfaceColors.ButtonNormal, 14f);
            Image backFace = back.GetComponent<Image>()!;
            backFace.raycastTarget = true;
            Text backLabel = ScreenParts.Label(back, "Label", "Back", 22, Color.white, TextAnchor.MiddleCenter);
            backLabel.outlineColor = InterfaceColors.TextOutline;
            backLabel.outlineWidth = 1.5f;
            var backButton = back.gameObject.AddComponent<Button>();
            backButton.targetGraphic = backFace;
            // Each side has its own cancel method on MenuSelect, so the listener must match the
            // side being built.
            backButton.onClick.AddListener(right ? ms.annulerDroite : ms.annulerGauche);
            // The list starts closed; its content is built but nothing is arranged until
            // ListOpened is raised.
            panel.gameObject.SetActive(false);

            // Both branches fill matching sets of fields, so a field added to one side needs its
            // partner in the other. The picture and icon arrays point at the same objects with an
            // offset of one: weaponPictures[5] is the object that carries weaponIcons[4]. Entry 0
            // is published as the side's random option, at index 0 for the left and 1 for the
            // right.
            if (right)
            {
                mm.Items = panel.gameObject; mm.textTitleDroite = title; mm.TextIconsDroite = System.Array.Empty<Text?>();
                mm.weaponR = weaponPictures; mm.skinR = skinPictures; mm.randomOption[1] = entries[0]!.gameObject;
                ms.tab2 = content.gameObject; ms.scroll2 = scroll; ms.entries2 = entries;
                u.iconDroite = weaponIcons; u.iconSkinDroite = skinIcons; u.ItemDroite = panel; u.ItemDroiteScrollRect = scroll;
            }
            else
            {
                mm.Items1 = panel.gameObject; mm.textTitleGauche = title; mm.TextIconsGauche = System.Array.Empty<Text?>();
                mm.weaponB = weaponPictures; mm.skinB = skinPictures; mm.randomOption[0] = entries[0]!.gameObject;
                ms.tab1 = content.gameObject; ms.scroll1 = scroll; ms.entries1 = entries;
                u.iconGauche = weaponIcons; u.iconSkinGauche = skinIcons; u.ItemGauche = panel; u.ItemGaucheScrollRect = scroll;
            }
        }

        /// <summary>A picture fitted into the entry's picture box, keeping its proportions; an empty one when there is nothing to draw.</summary>
        static Image Picture(RectTransform cell, string name, ShapeSprite? shape, string tag)
        {
            Vector2 size = PictureBox;
            // A missing shape, or one with a zero side, keeps the full box size, which also avoids
            // dividing by zero below.
            if (shape is not null && shape.size.x > 0f && shape.size.y > 0f)
            {
                // The smaller ratio wins so both sides fit. A 128 × 26 shape gives min(0.5, 2) =
                // 0.5 and becomes 64 × 13; a 20 × 10 shape gives min(3.2, 5.2) = 3.2 and is
                // enlarged to 64 × 32.
                float k = Mathf.Min(PictureBox.x / shape.size.x, PictureBox.y / shape.size.y);
                size = shape.size * k;
            }
            RectTransform rt = RectTransform.Create(name, cell);
            // The centre lies 18 + 26 = 44 below the cell's top edge whatever the picture's size,
            // so a full-height picture covers 18 to 70 and stays above the name strip at 78.
            rt.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -18f - PictureBox.y * 0.5f), size);
            rt.gameObject.tag = tag;
            var img = rt.gameObject.AddComponent<Image>();
            img.sprite = shape;
            // Without a shape the image is made clear, as an Image with no sprite would otherwise
            // show as a white block.
            img.color = shape is null ? new Color(0f, 0f, 0f, 0f) : Color.white;
            // Pictures let the pointer through, so a tap on one lands on the card behind it.
            img.raycastTarget = false;
            return img;
        }

        /// <summary>A colour entry: a swatch disc with the colour's name, shown only while the list offers colours.</summary>
        static void ColourEntry(RectTransform content, MenuSelect ms, bool right, char code, int index)
        {
            // The code and the name must share an index: the caller passes Palette.Codes[c]
            // together with c, and the label reads Palette.colorName at that same place.
            RectTransform cell = ScreenParts.Box(content, "Colour" + index, new Vector2(0.5f, 0.5f), Vector2.zero, CellSize, Cell, 10f);
            cell.gameObject.tag = Tags.Item;
            Image face = cell.GetComponent<Image>()!;
            face.raycastTarget = true;
            var info = cell.gameObject.AddComponent<ItemInfo>();
            // -1 marks a colour cell. Arrange recognises these cells by this value, so no item
            // entry may use it.
            info.num = -1;
            info.chara = code;
            info.ms = ms;
            info.player1 = !right;
            // The face stays the card colour; the swatch carries the colour.
            RectTransform swatch = ScreenParts.Box(cell, "Swatch", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(50f, 50f), Palette.Colour(code), 25f);
            Image ring = ScreenParts.Box(cell, "Ring", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(56f, 56f), new Color(1f, 1f, 1f, 0.25f), 28f).GetComponent<Image>()!;
            // The ring is created after the swatch and would cover it, so it takes the swatch's
            // place among the siblings: swatch 0 and ring 1 become ring 0 and swatch 1. At 56
            // against 50 across, 3 units of rim stay visible.
            ring.transform.SetSiblingIndex(swatch.GetSiblingIndex());
            // Item entries give ItemInfo their card here; a colour entry gives it the swatch.
            info.im = swatch.GetComponent<Image>();
            Text name = ScreenParts.Label(cell, "Name", Palette.colorName[index], 12, InterfaceColors.Text, TextAnchor.MiddleCenter);
            name.rectTransform!.Stretch(2f, 2f, 2f, CellSize.y - 20f);
            // Hidden from the start, since Arrange turns colour cells on just for the colour kind.
            cell.gameObject.SetActive(false);
        }

        /// <summary>What a list shows for the kind it opened with: entries, names, colour entries, and the badges.</summary>
        static void Arrange(MenuManager mm, bool right, ItemListKind kind)
        {
            // Works on the side that was opened. Item cells are set first, then the colour cells,
            // and the locks last.
            GameObject? list = right ? mm.Items : mm.Items1;
            MenuSelect? ms = mm.menuSelect;
            if (list is null || ms is null) return;
            ItemInfo?[] entries = right ? ms.entries2 : ms.entries1;
            for (int n = 0; n < entries.Length; n++)
            {
                // Holes in the array are tolerated and skipped.
                if (entries[n] is not { } e) continue;
                // Weapons show all entries, accessories show those from First to Last that are not
                // hidden, and any other kind, colours included, shows none of the item cells.
                bool shown = kind switch
                {
                    ItemListKind.Weapons => true,
                    ItemListKind.Accessories => n >= Content.Accessories.First && n <= Content.Accessories.Last && !Content.Accessories.IsHidden(n),
                    _ => false,
                };
                // Compares first so that a cell already in the right state is not toggled again.
                if (e.gameObject.activeSelf != shown) e.gameObject.SetActive(shown);
                // Finds the label by the name List gave it, so the two must change together. The
                // text is set on hidden cells as well, which means Accessories.Name is called for
                // numbers outside First to Last, entry 0 among them, and has to accept them.
                if (e.transform.Find("Name")?.GetComponent<Text>() is { } label)
                    label.text = kind == ItemListKind.Accessories ? Content.Accessories.Name(n) : WeaponCatalog.Label(n);
                // Done after the cell is active and named, and skipped for cells that stay hidden.
                if (shown) e.Dress();
            }
            // The content reference was stored by List for this side, and it exists whenever the
            // panel checked above does.
            Transform content = (right ? ms.tab2 : ms.tab1)!.transform;
            for (int i = 0; i < content.childCount; i++)
            {
                Transform c = content.GetChild(i);
                // Matches cells whose ItemInfo carries the colour mark; item cells and children
                // without an ItemInfo are left alone.
                if (c.GetComponent<ItemInfo>() is { num: -1 } colour)
                {
                    bool on = kind == ItemListKind.Colours;
                    if (colour.gameObject.activeSelf != on) colour.gameObject.SetActive(on);
                }
            }
            Unlockables? u = mm.unlocks;
            // The list still works without an Unlockables; it simply gets no lock pass.
            if (u is null) return;
            // Locks are refreshed after visibility is settled, by the method for this side and
            // kind. Colours have no lock pass.
            if (kind == ItemListKind.Weapons) { if (right) u.SetWeaponLocksDroite(); else u.SetWeaponLocksGauche(); }
            else if (kind == ItemListKind.Accessories) { if (right) u.SetSkinLocksDroite(); else u.SetSkinLocksGauche(); }
        }

        // ----- badges -----

        /// <summary>The price: a coin and the number, top right of the entry, over the corner and clear of the picture.</summary>
        static GameObject PriceBadge(Transform entry)
        {
            // Wide enough for a coin and three digits (the late weapons cost 100–250).
            RectTransform badge = ScreenParts.Box(entry, "PriceBadge", new Vector2(1f, 1f), new Vector2(-25f, -10f), new Vector2(46f, 18f), new Color(0f, 0f, 0f, 0.55f), 9f);
            // The radius is half the side, which turns the square box into a disc.
            ScreenParts.Box(badge, "Coin", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(11f, 11f), InterfaceColors.Coins, 5.5f);
            // Right alignment keeps the number's end in place and lets longer prices grow towards
            // the coin.
            Shade(badge, TextAnchor.MiddleRight, 13);
            return badge.gameObject;
        }

        /// <summary>The level gate: "Lv n", top left of the entry, clear of the price on the right.</summary>
        static GameObject LevelBadge(Transform entry)
        {
            RectTransform badge = ScreenParts.Box(entry, "LevelBadge", new Vector2(0f, 1f), new Vector2(18f, -10f), new Vector2(33f, 18f), new Color(0.55f, 0.15f, 0.15f, 0.9f), 9f);
            Shade(badge, TextAnchor.MiddleCenter, 12);
            return badge.gameObject;
        }

        /// <summary>
        /// Adds the badge's text and its shadow, both empty, and exposes them through an
        /// UnlockShade so that other code can fill and tint them. It must run once per badge, as it
        /// adds the component itself.
        /// </summary>
        static void Shade(RectTransform badge, TextAnchor alignment, int font)
        {
            // The shadow is created before the text so that it is drawn underneath.
            Text shadow = ScreenParts.Label(badge, "Shadow", "", font, new Color(0f, 0f, 0f, 0.8f), alignment);
            // For the right-aligned price the shadow ends 3 from the edge and the text 4, and the
            // shadow's band is shifted down by 1, so it falls one unit right and one down.
            shadow.rectTransform!.Stretch(alignment == TextAnchor.MiddleRight ? 1f : 1f, -1f, 3f, 1f);
            Text text = ScreenParts.Label(badge, "Text", "", font, Color.white, alignment);
            text.rectTransform!.Stretch(0f, 0f, alignment == TextAnchor.MiddleRight ? 4f : 0f, 0f);
            var shade = badge.gameObject.AddComponent<UnlockShade>();
            // Text first, shadow second, in both arrays: a given index means the same label in
            // each, and a new price or level has to be written to both slots.
            shade.mRend = new Graphic?[] { text, shadow };
            shade.tMesh = new Text?[] { text, shadow };
        }

        /// <summary>The random-draw toggle, top right of an owned weapon: child 2 lit when the weapon is in the draw, child 3 when out.</summary>
        static GameObject RandomBadge(Transform entry, Unlockables u)
        {
            // Rim, Button, InDraw and OutOfDraw become children 0 to 3. The marks are addressed by
            // position, so a new piece must go after them or inside one of them.
            RectTransform badge = ScreenParts.Box(entry, "RandomBadge", new Vector2(1f, 1f), new Vector2(-14f, -12f), new Vector2(22f, 22f), new Color(0f, 0f, 0f, 0.45f), 6f);
            // Children in order: the rim, the button, then the two marks (2 in the draw, 3 out).
            ScreenParts.Box(badge, "Rim", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(20f, 20f), new Color(1f, 1f, 1f, 0.18f), 5f);
            // A clear press area of 26 on a badge of 22, which widens the target by 2 units on
            // each side.
            RectTransform press = ScreenParts.Box(badge, "Button", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(26f, 26f), new Color(0f, 0f, 0f, 0f), 6f);
            Image pressFace = press.GetComponent<Image>()!;
            pressFace.raycastTarget = true;
            var button = press.gameObject.AddComponent<Button>();
            button.targetGraphic = pressFace;
            Transform pt = press.transform;
            // Passes the button's own transform; the badge is its parent and the two marks are its
            // siblings, so the handler can reach them from there.
            button.onClick.AddListener(() => u.randWeapSelect(pt));
            // The two marks are stacked at the same spot and neither is hidden here, so showing
            // the right one is left to the code that uses the badge.
            RectTransform inDraw = ScreenParts.Box(badge, "InDraw", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(16f, 16f), new Color(0.3f, 0.9f, 0.45f, 1f), 4f);
            ScreenParts.Box(inDraw, "Pip", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(5f, 5f), Color.white, 2.5f);
            RectTransform outDraw = ScreenParts.Box(badge, "OutOfDraw", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(16f, 16f), new Color(0.4f, 0.4f, 0.45f, 1f), 4f);
            ScreenParts.Box(outDraw, "Bar", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 3f), new Color(0.15f, 0.15f, 0.18f, 1f), 1.5f);
            var shade = badge.gameObject.AddComponent<UnlockShade>();
            // The badge has no text: its background takes the first slot, the second stays null to
            // keep the length of two, and the text array is empty. Code that walks these arrays
            // has to allow for both.
            shade.mRend = new Graphic?[] { badge.GetComponent<Image>(), null };
            shade.tMesh = new Text?[0];
            return badge.gameObject;
        }

        // ----- the previews -----

        /// <summary>The weapon (body) and accessory (head) holders of both previewed fighters, and their paintable parts.</summary>
        static void Holders(MenuManager mm, MenuSelect ms)
        {
            // Side 0 is player 1 on the left, side 1 is player 2 on the right.
            for (int side = 0; side < 2; side++)
            {
                bool right = side == 1;
                GameObject? root = right ? mm.PLayer2Selection : mm.PLayer1Selection;
                // A side without a preview root is skipped, and its holders on MenuSelect stay as
                // they were.
                if (root is null) continue;
                var body = new GameObject(right ? "corps2" : "corps1");
                body.transform.SetParent(root.transform, false);
                // Scales the body holder and so whatever is hung in it; the head holder keeps a
                // scale of 1.
                body.transform.localScale = new Vector3(MenuSelect.HolderScale, MenuSelect.HolderScale, 1f);
                var head = new GameObject(right ? "tete2" : "tete1");
                head.transform.SetParent(root.transform, false);
                BodyPartInfo? headPart = null;
                // There is no early exit, so if several parts used the head sprite the last one
                // would count.
                foreach (BodyPartInfo p in FighterTemplate.Parts) if (p.Sprite == FighterTemplate.HeadSprite) headPart = p;
                // Puts the head holder at the centre of the head part; without such a part it
                // stays at the root's origin.
                if (headPart is { } hp) head.transform.localPosition = new Vector3(hp.Centre.x, hp.Centre.y, 0f);
                if (right) { ms.corps2 = body; ms.tete2 = head; }
                else { ms.corps1 = body; ms.tete1 = head; }

                SpriteRenderer?[] parts = right ? mm.spritePerso2 : mm.spritePerso1;
                // Stops at the shorter of the two lengths, so renderers beyond the colour code's
                // length do not become paintable.
                for (int i = 0; i < parts.Length && i < Palette.CodeLength; i++)
                {
                    // A missing renderer or sprite is passed over but still uses up its index, so
                    // the parts after it keep their numbers.
                    if (parts[i] is not { } sr || sr.sprite is null) continue;
                    GameObject go = sr.gameObject;
                    go.tag = Tags.Limb;
                    go.layer = MenuSelect.PartLayer;
                    // The number is the part's index in the renderer array, which makes that
                    // array's order part of the rule.
                    go.AddComponent<memb>().num = i;
                    // The collider takes the sprite's size, which is why parts without a sprite
                    // are skipped above.
                    go.AddComponent<BoxCollider2D>().size = sr.sprite.size;
                }
            }
        }

        /// <summary>
        /// Keeps the colour and replaces its alpha with 1.
        /// </summary>
        static Color Opaque(Color c) => new Color(c.r, c.g, c.b, 1f);
    }
}
