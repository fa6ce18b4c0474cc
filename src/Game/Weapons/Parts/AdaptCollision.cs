using Engine.Core;
using Engine.Hosting;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// Under the rule that projectiles collide with walls, moves its projectile from the striking layer to the ability
    /// layer of the same team (which meets the map), 0.02 s after it starts.
    /// </summary>
    public sealed class AdaptCollision : Behaviour
    {
        protected override void Start() => Invoke(nameof(setLay), 0.02f);

        public void setLay()
        {
            GameManager? gm = GameManager.instance;
            if (gm is null || !gm.bulletColWall) return;
            Log.Info("AdaptCollision: " + gameObject.name + " on layer " + gameObject.layer);
            int team = Layers.TeamOf(gameObject.layer);
            if (team >= 0 && gameObject.layer == Layers.Striking(team)) gameObject.layer = Layers.Ability(team);
        }
    }
}
