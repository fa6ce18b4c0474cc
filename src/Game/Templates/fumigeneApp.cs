namespace HingeBrawl.Templates
{
    /// <summary>The smoke-bomb variant of <see cref="apparitionEffect"/>: the same vanishing, under its own name for the templates that use it.</summary>
    public sealed class fumigeneApp : apparitionEffect { }
}
