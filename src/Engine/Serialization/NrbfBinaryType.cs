namespace Engine.Serialization
{
    /// <summary>
    /// How an NRBF member or array element is described in a record's type information (the BinaryTypeEnum byte).
    /// The decoder package keeps its own copy internal, so the writer carries the wire values itself.
    /// </summary>
    public enum NrbfBinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        ObjectArray = 5,
        StringArray = 6,
        PrimitiveArray = 7,
    }
}
