using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The on/off block: solid while the switches' state equals its <see cref="defaultState"/>, open (passable,
    /// drawn as an outline) otherwise. Play starts with the switches on.
    /// </summary>
    public sealed class BlocRB : Behaviour
    {
        public bool defaultState;
        public bool OnOff;
        public SpriteRenderer? sp;
        public BoxCollider2D? bc;
        /// <summary>[0] solid, [1] open.</summary>
        public Color[] stateCol = { Color.white, Color.white };
        public Color[] stateCol2 = { Color.white, Color.white };
        public SpriteRenderer? spInt;

        public void setCMD(bool state)
        {
            int look = state == defaultState ? 0 : 1;
            if (sp is not null && stateCol.Length > look) sp.color = stateCol[look];
            if (bc is not null) bc.enabled = look == 0;
            if (spInt is not null && stateCol2.Length > look) spInt.color = stateCol2[look];
            OnOff = state;
        }

        /// <summary>Takes the on state shortly after play starts, once every switch has gathered its blocks.</summary>
        public void init() => Invoke(nameof(secInit), EditorBlocks.OnOffDelay);

        public void secInit() => setCMD(true);
    }
}
