using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// A small stage for trying one weapon without a match: a long floor (and a wall behind the dummy when asked), a wielder whose stick follows a script
    /// (<see cref="Stick"/>), and a dummy fighter that stands still. Both are full fighters on their teams' layers.
    /// Weapon tests of every arsenal build on it: add fighters with <see cref="AddFighter"/> and weapons with
    /// <see cref="Equip"/>, and extend it rather than write another.
    /// </summary>
    public sealed class WeaponSandbox
    {
        public static readonly Vector2 WielderAt = new Vector2(-3f, 1.5f);
        public static readonly Vector2 DummyAt = new Vector2(3f, 1.5f);
        public const float FloorY = -2f;
        public const float FloorWidth = 80f;

        /// <summary>The wall the sandbox puts behind the dummy when asked: a surface tagged as the second ground.</summary>
        public const float WallX = 9f;

        public readonly GameObject Floor;
        /// <summary>The wall behind the dummy, or null when the sandbox was built without one.</summary>
        public readonly GameObject? Wall;
        public readonly PlayerDirection Wielder;
        public readonly PlayerDirection Dummy;
        public readonly ScriptedStick Stick;

        /// <summary>
        /// Builds the floor, the wielder (team <paramref name="wielderTeam"/>), the dummy (team
        /// <paramref name="dummyTeam"/>) and, with <paramref name="wall"/>, the wall behind the dummy.
        /// </summary>
        public WeaponSandbox(int wielderTeam = 0, int dummyTeam = 1, Vector2? wielderAt = null, Vector2? dummyAt = null, bool wall = false)
        {
            Floor = new GameObject("SandboxFloor") { tag = Tags.Ground, layer = Layers.Ground };
            Floor.transform.position = new Vector3(0f, FloorY, 0f);
            Floor.AddComponent<BoxCollider2D>().size = new Vector2(FloorWidth, 1f);
            if (wall)
            {
                Wall = new GameObject("SandboxWall") { tag = Tags.Wall, layer = Layers.Ground };
                Wall.transform.position = new Vector3(WallX, FloorY + 5f, 0f);
                Wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 10f);
            }
            Wielder = AddFighter(wielderAt ?? WielderAt, wielderTeam, 0);
            Dummy = AddFighter(dummyAt ?? DummyAt, dummyTeam, 1);
            Stick = Wielder.gameObject.AddComponent<ScriptedStick>();
            Stick.playDir = Wielder;
        }

        /// <summary>A standing fighter of <paramref name="team"/> at <paramref name="at"/>, painted as place <paramref name="place"/>.</summary>
        public PlayerDirection AddFighter(Vector2 at, int team, int place)
        {
            PlayerDirection pd = Object.Instantiate(new StickmanTemplate(place), new Vector3(at.x, at.y, 0f), 0f);
            pd.gameObject.name = "SandboxFighter" + place;
            pd.GetComponent<CharHP>()?.InitPlayer(team, 1);
            return pd;
        }

        /// <summary>
        /// Creates a weapon from <paramref name="template"/> under <paramref name="fighter"/> (the wielder by default)
        /// and equips it on limb slot <paramref name="slot"/> the way the match's chooser does; null when the
        /// template has no weapon controller or the slot names no limb of the chooser's three.
        /// </summary>
        public T? Equip<T>(Template template, int slot = 0, PlayerDirection? fighter = null) where T : WEAPON_CLASS
        {
            PlayerDirection pd = fighter ?? Wielder;
            GameObject instance = Object.Instantiate(template, pd.transform);
            var weapon = instance.GetComponent<T>() ?? instance.GetComponentInChildren<T>(true);
            Rigidbody2D? limb = LimbSlots.Limb(pd, slot) ?? LimbSlots.Limb(pd, LimbSlots.FirstHand);
            if (weapon is null || limb is null) return null;
            int team = pd.GetComponent<CharHP>() is { } hp ? hp.TeamP : 0;
            weapon.InitWeapon(limb, 0, pd, team, slot);
            float sx = pd.transform.localScale.x;
            if (sx != 0f && instance.Exists()) instance.transform.localScale = instance.transform.localScale / sx;
            return weapon;
        }
    }
}
