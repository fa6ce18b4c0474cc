using System.IO;
using System;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Storage
{
    /// <summary>
    /// Moves an unreadable store file out of the way as <c>&lt;file&gt;.corrupt</c>, so the player's data
    /// can still be recovered by hand while the game carries on with defaults and later writes a fresh file.
    /// </summary>
    internal static class CorruptFile
    {
        /// <summary>Renames the file (replacing an older <c>.corrupt</c>) and logs exactly one line naming both.</summary>
        public static void SetAside(string path, string store, string reason)
        {
            string aside = path + ".corrupt";
            try
            {
                // A folder under the file's name moves aside whole, unless an older one is already there.
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside, overwrite: true);
                Log.Error(store + ": unreadable file " + path + " (" + reason + ") moved to " + aside + "; using defaults");
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Error(store + ": unreadable file " + path + " (" + reason + ") could not be moved to " + aside + " (" + e.Message + "); using defaults");
            }
        }
    }
}
