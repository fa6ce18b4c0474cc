namespace Engine.UI
{
    /// <summary>Stacks children from the top down.</summary>
    public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
    {
        internal override int MainAxis => 1;
    }
}
