using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Match;

namespace HingeBrawl.Arenas
{
    /// <summary>A marker placed by scene data; it carries no behaviour.</summary>
    public sealed class Ai_HP : Behaviour { }

    /// <summary>A marker placed by scene data; it carries no behaviour.</summary>
    public sealed class EloigneAI : Behaviour { }

    /// <summary>A marker placed by scene data; it carries no behaviour.</summary>
    public sealed class screenFit : Behaviour { }

    /// <summary>A marker placed by scene data; it carries no behaviour.</summary>
    public sealed class VioetTrap : Behaviour { }

    /// <summary>Holds the fighter object a scene swaps in.</summary>
    public sealed class ChangeStickman : Behaviour
    {
        public GameObject? Stickman;
    }

    /// <summary>Holds two icon objects.</summary>
    public sealed class testIcon : Behaviour
    {
        public GameObject? l1;
        public GameObject? l2;
    }

    /// <summary>Takes its object's box collider before the first frame.</summary>
    public sealed class testComponent : Behaviour
    {
        public BoxCollider2D? box;

        protected override void Start() => box = GetComponent<BoxCollider2D>();
    }

    /// <summary>Holds a body and the velocity values a scene keeps for it.</summary>
    public sealed class VelocityPreserve : Behaviour
    {
        public Rigidbody2D? rb;
        public Vector2 Vit;
        public bool Rep;
    }

    /// <summary>Takes the settings object before the first frame.</summary>
    public sealed class ViewportLayer : Behaviour
    {
        public GameManager? GameManager;

        protected override void Start() => GameManager = HingeBrawl.Match.GameManager.instance;
    }
}
