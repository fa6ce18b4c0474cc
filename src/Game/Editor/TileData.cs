using System;
using Engine.Core;

/// <summary>
/// One placed block of a level: palette id, local scale, world position and rotation in degrees (0 to 360). Each
/// block carries its own record and the level document's list refers to the same object; a clone of a block gets
/// a copy. Stored in level files field by field, in this order, so the fields stay exactly these four.
/// </summary>
[Serializable]
[CopyPerInstance]
public sealed class TileData
{
    public int id;
    public float[] scale = new float[2];
    public float[] position = new float[2];
    public float rotation;
}
