namespace HingeBrawl.Content
{
    /// <summary>
    /// A joint cap: a circle the width of its limb that copies the colour of part sprite <see cref="CopiesSprite"/>
    /// and draws at that part's order + 5.
    /// </summary>
    public sealed record JointCapInfo(int Index, string Joint, int CopiesSprite);
}
