using System;
using System.Collections.Generic;

namespace Engine.Services
{
    /// <summary>
    /// Turns a two-letter language code (or a culture name such as "pt-BR") into a <see cref="SystemLanguage"/>.
    /// Serbian, Croatian and Bosnian are one language here, as the consent rules treat them.
    /// </summary>
    internal static class LanguageCodes
    {
        static readonly Dictionary<string, SystemLanguage> ByCode = new Dictionary<string, SystemLanguage>(StringComparer.Ordinal)
        {
            ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
            ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
            ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
            ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
            ["fo"] = SystemLanguage.Faroese, ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French,
            ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew,
            ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
            ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
            ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian,
            ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish,
            ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian,
            ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian,
            ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
            ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
            ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
        };

        /// <summary>The language of <paramref name="code"/>; <see cref="SystemLanguage.Unknown"/> for codes not in the table.</summary>
        public static SystemLanguage FromCode(string? code)
        {
            TryNormalise(code, out string two);
            return ByCode.TryGetValue(two, out var lang) ? lang : SystemLanguage.Unknown;
        }

        /// <summary>
        /// Lower-cases the language part of a code or culture name ("PT_br" → "pt"); false when it is not
        /// two or three ASCII letters.
        /// </summary>
        public static bool TryNormalise(string? code, out string language)
        {
            language = "";
            if (code is null) return false;
            string s = code.Trim();
            int cut = s.IndexOfAny(Separators);
            if (cut >= 0) s = s.Substring(0, cut);
            if (s.Length < 2 || s.Length > 3) return false;
            for (int i = 0; i < s.Length; i++)
                if (!((s[i] >= 'a' && s[i] <= 'z') || (s[i] >= 'A' && s[i] <= 'Z'))) return false;
            language = s.ToLowerInvariant();
            return true;
        }

        static readonly char[] Separators = { '-', '_' };
    }
}
