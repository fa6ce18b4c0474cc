using System;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>A list of texts some templates carry as notes; nothing reads it.</summary>
    public sealed class StringList
    {
        public string[] list = Array.Empty<string>();
    }
}
