using Engine;

namespace HingeBrawl.Scenes
{
    /// <summary>Until the main menu exists the menu scene keeps the settings object and goes straight into a fight.</summary>
    public sealed class MenuPlaceholder : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene(GameScenes.Fight);
    }
}
