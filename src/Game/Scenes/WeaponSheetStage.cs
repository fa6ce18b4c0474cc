using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using HingeBrawl.Weapons.Core;
using Object = Engine.Core.Object;

namespace HingeBrawl.Scenes
{
    /// <summary>What one picture of a weapon's sheet shows.</summary>
    public enum SheetPanel
    {
        /// <summary>The weapon held at rest by a blue and a violet fighter.</summary>
        Rest,
        /// <summary>One ability, caught a little after it was fired at a red fighter.</summary>
        Ability,
        /// <summary>The weapon's picture as the menu's item list draws it.</summary>
        Picture,
    }

    /// <summary>
    /// The little stages the weapon sheets are photographed on: a lit floor under a sky, fighters holding the weapon,
    /// and a camera framing them. The window runs a stage frame by frame on the fake clock, calls <see cref="Frame"/>
    /// before each, and saves the frame <see cref="CaptureFrame"/>. Built in whatever scene is active; nothing of it
    /// outlives the host.
    /// </summary>
    public sealed class WeaponSheetStage
    {
        /// <summary>Frames the fighters get to settle on their feet before an ability is fired.</summary>
        public const int SettleFrames = 45;
        /// <summary>The sheets' frame rate: the fake clock's frame time is its inverse.</summary>
        public const double FramesPerSecond = 60.0;

        static readonly Color Sky = new Color(0.42f, 0.62f, 0.86f, 1f);
        static readonly Color Ground = new Color(0.28f, 0.24f, 0.22f, 1f);
        static readonly Color GroundTop = new Color(0.45f, 0.62f, 0.32f, 1f);
        static readonly Color CellColour = new Color(0.55f, 0.75f, 0.95f, 1f);

        public readonly int Weapon;
        public readonly SheetPanel Panel;
        public readonly int Ability;
        /// <summary>The frame whose picture is kept.</summary>
        public readonly int CaptureFrame;
        /// <summary>The frame the ability is fired in (Ability panels), else −1.</summary>
        public readonly int FireFrame = -1;

        WeaponController? wielded;
        PlayerDirection? wielder, target;

        WeaponSheetStage(int weapon, SheetPanel panel, int ability, int captureFrame, int fireFrame)
        {
            Weapon = weapon; Panel = panel; Ability = ability; CaptureFrame = captureFrame; FireFrame = fireFrame;
        }

        /// <summary>How many abilities weapon n's tuning holds (the panels of its sheet after the rest and the picture); 0 for none.</summary>
        public static int AbilityCount(int n)
        {
            Template? t = WeaponAssets.TemplateOf(n);
            if (t is null) return 0;
            GameObject? built = null;
            try
            {
                built = Object.InstantiateInactive(t);
                WeaponController? c = built.GetComponent<WeaponController>() ?? built.GetComponentInChildren<WeaponController>(true);
                return c?.weapData is { } d ? Mathf.Min(d.Cooldown.Length, d.ActiveDuration.Length) : 0;
            }
            finally
            {
                if (built is not null) Object.DestroyImmediate(built);
            }
        }

        /// <summary>Builds the stage of one panel of weapon n's sheet; null when the weapon is not in the draw.</summary>
        public static WeaponSheetStage? Build(int n, SheetPanel panel, int ability = 0)
        {
            GameSetup.Install();
            GameManager.instance = null;
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.HealthBar = false;
            WeaponAssets.EnsureRegistered();
            Template? template = WeaponAssets.TemplateOf(n);
            if (template is null && panel != SheetPanel.Picture) return null;
            Physics2D.gravity = new Vector2(0f, -9.81f);
            var sfx = new GameObject("SoundEffects");
            sfx.AddComponent<AudioSource>();
            sfx.AddComponent<soundEffectManag>();

            switch (panel)
            {
                case SheetPanel.Picture:
                {
                    Camera(Vector2.zero, 1.6f, new Color(0.06f, 0.07f, 0.11f, 1f));
                    Shape("Cell", Vector2.zero, ShapeSprite.RoundedRectangle(2.6f, 2.6f, 0.3f), CellColour, -1);
                    ShapeSprite picture = ItemPictures.Weapon(n);
                    float fit = 2.1f / Mathf.Max(0.01f, Mathf.Max(picture.size.x, picture.size.y));
                    GameObject go = Shape("Picture", Vector2.zero, picture, Color.white, 1);
                    // Centre the picture's box on the cell whatever its pivot.
                    Vector2 off = new Vector2((0.5f - picture.pivot.x) * picture.size.x, (0.5f - picture.pivot.y) * picture.size.y) * fit;
                    go.transform.position = new Vector3(-off.x, -off.y, 0f);
                    go.transform.localScale = new Vector3(fit, fit, 1f);
                    return new WeaponSheetStage(n, panel, 0, 2, -1);
                }
                case SheetPanel.Rest:
                {
                    Floor();
                    Camera(new Vector2(0f, 1.3f), 3.6f, Sky);
                    var box = new WeaponSandbox(0, 1, new Vector2(-2.2f, 1.5f), new Vector2(60f, 1.5f));
                    PlayerDirection violet = box.AddFighter(new Vector2(2.2f, 1.5f), 3, 3);
                    box.Equip<WEAPON_CLASS>(template!, 0, box.Wielder);
                    box.Equip<WEAPON_CLASS>(template!, 0, violet);
                    return new WeaponSheetStage(n, panel, 0, SettleFrames + 30, -1);
                }
                default:
                {
                    Floor();
                    Camera(new Vector2(0f, 1.5f), 4.4f, Sky);
                    var box = new WeaponSandbox(0, 1, new Vector2(-2.6f, 1.5f), new Vector2(2.6f, 1.5f));
                    var cont = box.Equip<WEAPON_CLASS>(template!, 0) as WeaponController;
                    int active = cont?.weapData is { } d && ability < d.ActiveDuration.Length ? d.ActiveDuration[ability] : 30;
                    int wait = TellingMoment(active);
                    var stage = new WeaponSheetStage(n, panel, ability, SettleFrames + wait, SettleFrames)
                    {
                        wielded = cont, wielder = box.Wielder, target = box.Dummy,
                    };
                    return stage;
                }
            }
        }

        /// <summary>
        /// Frames after the shot at which an ability shows best: about a third of its run (a third of a swing, a
        /// projectile well clear of the muzzle), at least a tenth of a second and at most half a second.
        /// </summary>
        public static int TellingMoment(int activeSteps)
        {
            double seconds = activeSteps * 0.02 / 3.0;
            int frames = (int)System.Math.Round(seconds * FramesPerSecond);
            return Mathf.Clamp(frames, 6, 30);
        }

        /// <summary>Runs before each frame: fires the ability in its frame, aimed at the red fighter (away from it for a weapon that fires against the flick).</summary>
        public void Frame(int frame)
        {
            if (frame != FireFrame || wielded is null || wielder is null) return;
            Vector2 from = wielder.AvanceCorps is { } a ? a.position : (Vector2)wielder.transform.position;
            Vector2 to = target?.AvanceCorps is { } b ? b.position : from + Vector2.right;
            Vector2 aim = (to - from).sqrMagnitude > 1e-6f ? (to - from).normalized : Vector2.right;
            if (wielded.FiresAgainstFlick) aim = -aim;
            wielder.dirPower = aim;
            wielded.activePower(Ability, wielded.numTeam);
        }

        static void Camera(Vector2 at, float size, Color background)
        {
            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(at.x, at.y, -10f);
            var cam = camGo.AddComponent<Engine.Rendering.Camera>();
            cam.orthographicSize = size;
            cam.backgroundColor = background;
        }

        /// <summary>The drawing of the sandbox's floor (its top at the sandbox floor's top) with a strip of grass.</summary>
        static void Floor()
        {
            float top = WeaponSandbox.FloorY + 0.5f;
            Shape("FloorDrawing", new Vector2(0f, top - 2f), ShapeSprite.Rectangle(40f, 4f), Ground, -5);
            Shape("FloorGrass", new Vector2(0f, top - 0.08f), ShapeSprite.Rectangle(40f, 0.16f), GroundTop, -4);
        }

        static GameObject Shape(string name, Vector2 at, ShapeSprite shape, Color colour, int order)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(at.x, at.y, 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = shape;
            sr.color = colour;
            sr.sortingOrder = order;
            return go;
        }
    }
}
