namespace HingeBrawl.Content
{
    /// <summary>
    /// The physics layers by number, and each team's body, striking and ability layer. Layers 7, 14, 15, 17, 21
    /// and 28–31 are unused. Code picks a team's layer through <see cref="Body"/>, <see cref="Striking"/> and
    /// <see cref="Ability"/> rather than naming the blue or red constants, so four-team matches work everywhere.
    /// </summary>
    public static class Layers
    {
        public const int Default = 0;
        public const int Effects = 1;
        public const int Sensor = 2;
        public const int Scenery = 3;
        public const int Water = 4;
        public const int Interface = 5;
        public const int Trigger = 6;
        public const int BlueBody = 8;
        public const int Weapon = 9;
        public const int Ground = 10;
        public const int RedBody = 11;
        public const int WeaponRed = 12;
        public const int Lava = 13;
        public const int Loose = 16;
        public const int AbilityBlue = 18;
        public const int AbilityRed = 19;
        public const int Neutral = 20;
        public const int GreenBody = 22;
        public const int VioletBody = 23;
        public const int WeaponGreen = 24;
        public const int WeaponViolet = 25;
        public const int AbilityGreen = 26;
        public const int AbilityViolet = 27;

        public const int Count = 32;
        public const int TeamCount = 4;

        static readonly int[] bodies = { BlueBody, RedBody, GreenBody, VioletBody };
        static readonly int[] striking = { Weapon, WeaponRed, WeaponGreen, WeaponViolet };
        static readonly int[] abilities = { AbilityBlue, AbilityRed, AbilityGreen, AbilityViolet };

        static readonly string[] names = BuildNames();

        /// <summary>The body-part layer of team 0–3 (blue, red, green, violet); team 0's for any other value.</summary>
        public static int Body(int team) => bodies[ClampTeam(team)];

        /// <summary>The layer of team 0–3's held weapons and striking parts.</summary>
        public static int Striking(int team) => striking[ClampTeam(team)];

        /// <summary>The layer of team 0–3's running abilities (and projectiles under the wall rule).</summary>
        public static int Ability(int team) => abilities[ClampTeam(team)];

        /// <summary>The team whose body, striking or ability layer this is, or −1 for a layer of no team.</summary>
        public static int TeamOf(int layer)
        {
            for (int t = 0; t < TeamCount; t++)
                if (bodies[t] == layer || striking[t] == layer || abilities[t] == layer) return t;
            return -1;
        }

        /// <summary>The 32 layer names, "" for the unused ones; hand to <c>LayerMask.SetLayerNames</c> at start-up.</summary>
        public static string[] LayerNames() => (string[])names.Clone();

        /// <summary>The name of layer, or "" for an unused or out-of-range layer.</summary>
        public static string Name(int layer) => (uint)layer < Count ? names[layer] : "";

        /// <summary>
        /// Bit mask of the three layers of every team: the set a beam or query aims at before taking out the
        /// wielder's own team.
        /// </summary>
        public static int AllTeamLayersMask()
        {
            int mask = 0;
            for (int t = 0; t < TeamCount; t++) mask |= (1 << bodies[t]) | (1 << striking[t]) | (1 << abilities[t]);
            return mask;
        }

        /// <summary>Bit mask of team t's own body, striking and ability layers.</summary>
        public static int OwnTeamMask(int team) => (1 << Body(team)) | (1 << Striking(team)) | (1 << Ability(team));

        /// <summary>
        /// The flashlight beam's mask for a wielder of team t: every team's three layers plus Ground and Loose,
        /// minus the wielder's own three.
        /// </summary>
        public static int FlashlightMask(int team) =>
            (AllTeamLayersMask() | (1 << Ground) | (1 << Loose)) & ~OwnTeamMask(team);

        /// <summary>
        /// The effector mask effect templates are authored with: "team 0 against team 1", bits 11, 12 and 19 set.
        /// <c>Effect.Init</c> and <c>ChangeExplosMask</c> retarget it per team.
        /// </summary>
        public const int AuthoredEffectMask = (1 << RedBody) | (1 << WeaponRed) | (1 << AbilityRed);

        static int ClampTeam(int team) => (uint)team < TeamCount ? team : 0;

        static string[] BuildNames()
        {
            var n = new string[Count];
            for (int i = 0; i < Count; i++) n[i] = "";
            n[Default] = "Default";
            n[Effects] = "Effects";
            n[Sensor] = "Sensor";
            n[Scenery] = "Scenery";
            n[Water] = "Water";
            n[Interface] = "Interface";
            n[Trigger] = "Trigger";
            n[BlueBody] = "BlueBody";
            n[Weapon] = "Weapon";
            n[Ground] = "Ground";
            n[RedBody] = "RedBody";
            n[WeaponRed] = "WeaponRed";
            n[Lava] = "Lava";
            n[Loose] = "Loose";
            n[AbilityBlue] = "AbilityBlue";
            n[AbilityRed] = "AbilityRed";
            n[Neutral] = "Neutral";
            n[GreenBody] = "GreenBody";
            n[VioletBody] = "VioletBody";
            n[WeaponGreen] = "WeaponGreen";
            n[WeaponViolet] = "WeaponViolet";
            n[AbilityGreen] = "AbilityGreen";
            n[AbilityViolet] = "AbilityViolet";
            return n;
        }
    }
}
