using System;
using System.Collections.Generic;

/// <summary>
/// A level document: the placed blocks in the order they were added. The list's capacity is part of the file
/// (it grows 0, 4, 8, 16… by adds and keeps its slots when emptied), so a level read and saved again gives the
/// same bytes. <see cref="current"/> is the document of the running scene, replaced by every load.
/// </summary>
[Serializable]
public sealed class SaveData
{
    public List<TileData> tiles = new List<TileData>();

    /// <summary>The current document, absent at start; never stored in a file.</summary>
    public static SaveData? current;

    /// <summary>The current document, made current empty first when there is none.</summary>
    public static SaveData EnsureCurrent() => current ??= new SaveData();
}
