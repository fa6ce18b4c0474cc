using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// Files and folders under the data folder, and the fixed names level files carry. The data folder itself is
    /// resolved by the engine (<c>DataFiles</c>): <c>%LOCALAPPDATA%\HingeBrawl\</c>, <c>~/Library/Application
    /// Support/HingeBrawl/</c>, or <c>$XDG_DATA_HOME/hinge-brawl/</c>, with <c>HINGE_BRAWL_DATA</c> or
    /// <c>--data-dir</c> overriding all three.
    /// </summary>
    public static class GameFiles
    {
        public const string DataRootVariable = Engine.Storage.DataFiles.RootVariable;
        public const string DataDirOption = "--data-dir";
        /// <summary>The data folder's name on Windows and macOS.</summary>
        public const string ProductFolder = "HingeBrawl";
        /// <summary>The data folder's name on Linux.</summary>
        public const string ProductFolderLinux = "hinge-brawl";

        public const string SettingsFile = "settings.json";
        public const string SavesFolder = "saves";
        public const string LevelsFolder = "levels";
        public const string LevelExtension = ".lvl";
        /// <summary>The blank level's name.</summary>
        public const string BlankLevelName = "";

        /// <summary>The library name written into level files; a fixed constant, never derived at run time.</summary>
        public const string LevelLibraryName = "HingeBrawl.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
        /// <summary>The level file's root and block classes (global namespace).</summary>
        public const string SaveDataClass = "SaveData";
        public const string TileDataClass = "TileData";

        /// <summary>The challenge-level table, relative to the game's source folder; also its name inside the game library.</summary>
        public const string ChallengeLevelsAsset = "Arenas/Data/challenge-levels.txt";

        public const string ConsentPanel = "ConsentPanel";
    }
}
