using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Hoverboard
{
    /// <summary>
    /// The hover-board's turbo, fired every 20 riding steps while the board is in turbo mode (<c>mega</c>). At its
    /// first activation it puts its own jet (entry 0 of its effect list) on the board at (0, 1.18) and the board's jet
    /// and particles become that one's; then each activation only counts its time down.
    /// </summary>
    public sealed class obTurbo : ArsenalAbility
    {
        public static readonly Vector3 JetAt = new Vector3(0f, 1.18f, 0f);

        public overBoardCont? board;
        public GameObject? Flow;

        protected override void CreateEffects()
        {
            if (board is null || ListPrefabEffect is null || ListPrefabEffect.PartEclat.Length == 0 || ListPrefabEffect.PartEclat[0] is not { } jet) return;
            Flow = CreateEffect(jet, board.rbBoard, board.transform);
            Flow.transform.localPosition = JetAt;
            Flow.SetActive(true);
            board.jet = Flow.transform;
            board.ps = Flow.GetComponent<ParticleSystem>() ?? Flow.GetComponentInChildren<ParticleSystem>(true);
        }
    }
}
