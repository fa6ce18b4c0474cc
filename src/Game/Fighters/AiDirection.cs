using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Avoidance steering of the second place: classifies its weapon as ranged, close-combat or escape, lets go of
    /// the stick for an ability on a timer while it chases, and avoids for a while after a danger report
    /// (<see cref="AiManaj.OnAvoidDanger"/>). Placed by scene data.
    /// </summary>
    public sealed class AiDirection : Behaviour
    {
        public PlayerDirection? Playdir;
        /// <summary>Chance level of abilities on a 1–10 scale.</summary>
        public int Level = SurvivalLevel;
        /// <summary>The stick restored after an ability.</summary>
        public Vector2 DirPlayer;
        public bool OnePlayerOrSurvival;
        public readonly List<Human> OtherStickman = new List<Human>(4);
        public bool AI_SurvivalMode;
        public bool Range, Close, Escape;
        public bool IsFollowing, near, IsAvoiding;
        /// <summary>The weapon chooser's second random pick (0-based), for a random weapon of place 1; −1 none.</summary>
        public int SecondPick = -1;

        // Scene data that this steering does not read.
        public int R_Cherche, R_Random, R_Shield, R_Jump, R_Ability;
        public GameObject? PlayerOne;

        public const int SurvivalLevel = 5;
        public const int LevelScale = 10;
        public const float InitDelay = 0.02f, WeaponTypeDelay = 0.05f, AbilityStart = 0.06f, AbilityPeriod = 0.8f;
        public const float AbilityRelease = 0.1f, AvoidTime = 1.2f;
        /// <summary>Weapon codes beyond this belong to no class.</summary>
        public const int LastClassedWeapon = 40;

        protected override void Start()
        {
            Invoke(nameof(InitAi), InitDelay);
            Invoke(nameof(WeaponType), WeaponTypeDelay);
            InvokeRepeating(nameof(WeaponAbility), AbilityStart, AbilityPeriod);
        }

        public void InitAi()
        {
            OnePlayerOrSurvival = Playdir is not null && Playdir.AI;
            if (!OnePlayerOrSurvival || IsSurvival())
            {
                OtherStickman.Clear();
                FindObjectsByType(OtherStickman);
                Level = SurvivalLevel;
                AI_SurvivalMode = true;
            }
        }

        public void WeaponType()
        {
            if (!OnePlayerOrSurvival || IsSurvival()) return;
            GameManager? gm = GameManager.instance;
            int w = gm is not null ? gm.weaponR : 0;
            if (w == WeaponCatalog.Random)
            {
                // The chooser has drawn by now: it starts before any fighter's steering.
                if (FindFirstObjectByType<weaponChoose>() is { } chooser) SecondPick = chooser.Choose2;
                w = SecondPick + 1;
            }
            AiClasses classes = Classes(w);
            Range = (classes & AiClasses.Range) != 0;
            Close = (classes & AiClasses.Close) != 0;
            Escape = (classes & AiClasses.Escape) != 0;
        }

        /// <summary>The classes weapon <paramref name="weapon"/> plays in; none outside 1–40.</summary>
        public static AiClasses Classes(int weapon)
        {
            if (weapon < 1 || weapon > LastClassedWeapon) return AiClasses.None;
            return WeaponCatalog.Get(weapon)?.Ai ?? AiClasses.None;
        }

        public void WeaponAbility()
        {
            if (!IsFollowing) return;
            int draw = Random.Range(1, LevelScale + 1);
            if (Level >= draw && (Range || (Close && near) || (Escape && IsAvoiding)))
            {
                IsFollowing = false;
                if (Playdir is not null) Playdir.direction = Vector2.zero;
                Invoke(nameof(afterAbility), AbilityRelease);
            }
        }

        public void afterAbility()
        {
            if (Playdir is not null) Playdir.direction = DirPlayer;
        }

        public void WaitForAvoid()
        {
            Invoke(nameof(AvoidEnd), AvoidTime);
            IsAvoiding = true;
            if (!Escape) IsFollowing = false;
        }

        public void AvoidEnd() => IsAvoiding = false;

        static bool IsSurvival() => GameManager.instance is not null && GameManager.instance.Survival;
    }
}
