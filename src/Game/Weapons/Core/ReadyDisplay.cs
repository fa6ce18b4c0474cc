using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>Where a weapon's ready colour comes from.</summary>
    public enum ReadyColour
    {
        /// <summary>The tuning record's colour of the active ability (<c>weapData.col</c>).</summary>
        Ability,
        /// <summary>The scheme's colour of the active ability.</summary>
        SchemeByAbility,
        /// <summary>The scheme's colour of the wearer's team.</summary>
        SchemeByTeam,
    }

    /// <summary>
    /// How a weapon shows that it is ready, spent and filling up again, set by its template: sprites tinted, indicator
    /// objects switched on when ready and off when spent, particle systems whose start colour follows the tint (only
    /// particles born later change colour), and a cooldown bar that fills from empty at firing to full at the ready
    /// step. The controller's cycle drives it; nothing here allocates.
    /// </summary>
    public sealed class ReadyDisplay
    {
        public SpriteRenderer?[] Tinted = Array.Empty<SpriteRenderer?>();
        public GameObject?[] Indicators = Array.Empty<GameObject?>();
        public ParticleSystem?[] Particles = Array.Empty<ParticleSystem?>();

        public ReadyColour Source = ReadyColour.Ability;
        /// <summary>The scheme of <see cref="ReadyColour.SchemeByAbility"/> and <see cref="ReadyColour.SchemeByTeam"/>.</summary>
        public ColorSheme? Scheme;

        /// <summary>The bar's object; its local y scale is the fill × <see cref="BarLength"/>.</summary>
        public Transform? Bar;
        public float BarLength = 1f;
        /// <summary>The bar's local position when empty and when full; in between it slides with the fill.</summary>
        public Vector3 BarEmptyAt, BarFullAt;

        /// <summary>The ready colour for the active ability and team, white when the source has no entry.</summary>
        public Color ReadyColourFor(WeaponData? data, int ability, int team)
        {
            switch (Source)
            {
                case ReadyColour.SchemeByAbility: return Scheme is not null ? Scheme.At(ability) : Color.white;
                case ReadyColour.SchemeByTeam: return Scheme is not null ? Scheme.At(team) : Color.white;
                default:
                    return data is not null && (uint)ability < (uint)data.col.Length ? data.col[ability] : Color.white;
            }
        }

        /// <summary>Shows the weapon ready in <paramref name="colour"/>: tints, indicators on, bar full.</summary>
        public void ShowReady(Color colour)
        {
            Tint(colour);
            SetIndicators(true);
            Fill(1f);
        }

        /// <summary>Shows the ability spent: tinted <paramref name="colour"/> when given, indicators off, bar empty.</summary>
        public void ShowSpent(Color? colour)
        {
            if (colour is { } c) Tint(c);
            SetIndicators(false);
            Fill(0f);
        }

        /// <summary>Tints every sprite and sets every particle system's start colour.</summary>
        public void Tint(Color colour)
        {
            for (int i = 0; i < Tinted.Length; i++) if (Tinted[i] is { } s) s.color = colour;
            for (int i = 0; i < Particles.Length; i++) if (Particles[i] is { } p) p.main.startColor = colour;
        }

        public void SetIndicators(bool on)
        {
            for (int i = 0; i < Indicators.Length; i++) Indicators[i]?.SetActive(on);
        }

        /// <summary>
        /// The cooldown fill of a counter: (max − left) / max, 1 once the counter is at 0 or below or when there is no
        /// cooldown.
        /// </summary>
        public static float FillOf(int left, int max) => max <= 0 || left <= 0 ? 1f : Mathf.Clamp01((max - left) / (float)max);

        /// <summary>Sets the bar to <paramref name="fill"/> (0 empty, 1 full), keeping its x and z scale.</summary>
        public void Fill(float fill)
        {
            if (Bar is not { } t) return;
            Vector3 s = t.localScale;
            t.localScale = new Vector3(s.x, fill * BarLength, s.z);
            t.localPosition = BarEmptyAt + (BarFullAt - BarEmptyAt) * fill;
        }
    }
}
