/*
 * Turns a list of weapon numbers into a row of armed computer fighters when Start runs. Each
 * number goes through Make, which places and configures a fighter, has Equip arm it, then attaches
 * a UnitLife holding its health, direction and body parts. The list, health, bot level and run
 * must therefore be set before Start.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>
    /// The track's enemies, made before the first frame: computer fighters of team 1 that never die (a
    /// <see cref="UnitLife"/> watches their health), each with its weapon on slot 0, spread along the track ahead
    /// of the start. A weapon not built yet gives way to the first built one of the list, or the axe.
    /// </summary>
    public sealed class SurvivalEnemies : Behaviour
    {
        /// <summary>
        /// Enemy i stands at 22 + 14 * i, so the first three are at 22, 36 and 50.
        /// </summary>
        public const float FirstX = 22f, Spacing = 14f;
        public const int FallbackWeapon = 1;

        /// <summary>
        /// One enemy per entry, repeats included; an empty list makes none.
        /// </summary>
        public int[] weapons = Array.Empty<int>();
        /// <summary>
        /// Serves both as the starting health and as the MaxHp given to the UnitLife.
        /// </summary>
        public float maxHp = 0.35f;
        public int botLevel = 1;
        public SurvivorMapGeneration? run;
        /// <summary>
        /// Same order as the weapons, so made[i] carries weapons[i].
        /// </summary>
        public readonly List<UnitLife> made = new List<UnitLife>(4);

        protected override void Start()
        {
            for (int i = 0; i < weapons.Length; i++) made.Add(Make(i));
        }

        UnitLife Make(int i)
        {
            float x = FirstX + Spacing * i;
            PlayerDirection pd = Instantiate(new StickmanTemplate(1), new Vector3(x, SurvivorMapGeneration.TrackTop(x) + 2.5f, 0f), 0f);
            GameObject root = pd.gameObject;
            root.name = "Enemy" + i;
            pd.AiMaster = true;
            CharHP? hp = root.GetComponent<CharHP>();
            if (hp is not null)
            {
                hp.bot = true;
                hp.Survival = true;
                hp.Hp = maxHp;
                hp.InitPlayer(Content.Survival.EnemyTeam, 2);
            }
            Equip(pd, weapons[i]);
            if (root.GetComponent<BotAi>() is { } bot)
            {
                // The level is in place before the bot is enabled.
                bot.level = botLevel;
                bot.enabled = true;
            }
            var life = root.AddComponent<UnitLife>();
            life.Life = hp;
            life.AiDir = pd;
            life.MaxHp = maxHp;
            // Passing true includes parts on inactive objects, which would otherwise be missing
            // from the arrays.
            var feet = new List<Pied>();
            var legs = new List<Jambe>();
            var balance = new List<Equilibre>();
            root.GetComponentsInChildren(feet, true);
            root.GetComponentsInChildren(legs, true);
            root.GetComponentsInChildren(balance, true);
            life.pieds = feet.ToArray();
            life.jambes = legs.ToArray();
            life.corps = balance.ToArray();
            return life;
        }

        void Equip(PlayerDirection pd, int number)
        {
            // A number without a template falls back straight to number 1; if that has none
            // either, the enemy stays unarmed.
            Template? template = WeaponAssets.TemplateOf(number);
            if (template is null)
            {
                Log.Info("Survival enemy weapon " + number + " is not built yet; it fights with the axe");
                template = WeaponAssets.TemplateOf(FallbackWeapon);
            }
            if (template is null) return;
            GameObject weapon = Instantiate(template, pd.transform);
            // The limb lookup and InitWeapon must use the same slot. The weapon component is
            // sought on the root first, then among the children, inactive ones included.
            Rigidbody2D? limb = LimbSlots.Limb(pd, Content.Survival.EnemySlot);
            if (limb is not null && (weapon.GetComponent<WEAPON_CLASS>() ?? weapon.GetComponentInChildren<WEAPON_CLASS>(true)) is { } w)
                w.InitWeapon(limb, 0, pd, Content.Survival.EnemyTeam, Content.Survival.EnemySlot);
            // Registered even when no limb or weapon component was found, since the object exists
            // either way.
            run?.hideAtEnd.Add(weapon);
        }
    }
}
