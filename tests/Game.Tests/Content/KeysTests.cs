/*
 * Guards the key names for settings and saves. One set collects both lists, so a key may repeat
 * neither within a list nor across the two.
 */
using System.Collections.Generic;
using System.Text.RegularExpressions;
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Content
{
    public class KeysTests
    {
        [Fact]
        public void Keys_are_unique_and_save_keys_are_valid_file_names()
        {
            var seen = new HashSet<string>();
            foreach (string key in SettingsKeys.All()) Assert.True(seen.Add(key), $"duplicate key {key}");
            foreach (string key in SaveKeys.All())
            {
                Assert.True(seen.Add(key), $"duplicate key {key}");
                Assert.Matches(new Regex("^[A-Za-z0-9_.-]+$"), key);
            }
            Assert.Equal("place2.colour", SettingsKeys.PlaceColour(2));
            // Same asks for one string instance, not just equal text, so PlaceWeapon has to return
            // a kept string rather than build one per call.
            Assert.Same(SettingsKeys.PlaceWeapon(3), SettingsKeys.PlaceWeapon(3));
        }
    }
}
