using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// Outside addresses. Every link is an empty placeholder until the project owns real pages; an empty link opens
    /// nothing, and the engine opens only addresses in <see cref="LinkAllowList"/>.
    /// </summary>
    public static class Links
    {
        public const string StorePage = "";
        public const string VersionText = "";

        // The menu's pages, in the order of MenuPages: short-video, chat, video, photo and micro-blog pages, the
        // privacy policy, the terms and three further links.
        public const string ShortVideoPage = "", ChatPage = "", VideoPage = "", PhotoPage = "", MicroBlogPage = "";
        public const string PrivacyPolicy = "", Terms = "";
        public const string ExtraLink1 = "", ExtraLink2 = "", ExtraLink3 = "";

        /// <summary>The menu's page links by <c>MenuPage</c> index.</summary>
        public static string[] MenuPages() => new[] { ShortVideoPage, ChatPage, VideoPage, PhotoPage, MicroBlogPage, PrivacyPolicy, Terms, ExtraLink1, ExtraLink2, ExtraLink3 };

        /// <summary>What the announcement says is new in this version.</summary>
        public const string WhatsNew = "New in this version:\n• Weapons and hats to buy with your coins\n• Paint your fighter part by part\n• Rules: gravity, shields, jump and damage\n• Settings with music and effect volumes";

        /// <summary>Every address the game may open: the store page and the menu's pages that are set.</summary>
        public static string[] LinkAllowList()
        {
            var set = new System.Collections.Generic.List<string>();
            if (StorePage.Length > 0) set.Add(StorePage);
            foreach (string page in MenuPages())
                if (page.Length > 0) set.Add(page);
            return set.ToArray();
        }
    }
}
