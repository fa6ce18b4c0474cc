using Engine.Mathematics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>A joint with an anchor on each body, in each body's unscaled local units.</summary>
    public abstract class AnchoredJoint2D : Joint2D
    {
        /// <summary>The shortest length a distance or spring joint keeps, so its two anchors never coincide.</summary>
        public const float MinDistance = 0.005f;

        Vector2 anchorValue;
        Vector2 connectedAnchorValue;
        bool autoConnected;

        /// <summary>Hinges and welds keep the bodies where they are; distance joints and springs default to the connected body's origin.</summary>
        protected AnchoredJoint2D(bool autoConfigureConnected) => autoConnected = autoConfigureConnected;

        public Vector2 anchor
        {
            get => anchorValue;
            set { anchorValue = value; MarkDirty(); }
        }

        public Vector2 connectedAnchor
        {
            get => connectedAnchorValue;
            set { connectedAnchorValue = value; MarkDirty(); }
        }

        /// <summary>On: the connected anchor is computed at the first build and at each change of the connected body, so the bodies stay where they are.</summary>
        public bool autoConfigureConnectedAnchor
        {
            get => autoConnected;
            set { autoConnected = value; MarkDirty(); }
        }

        /// <summary>Aether local anchors of both sides, taking the connected anchor from the current poses when it is configured automatically.</summary>
        internal void Anchors(Rigidbody2D own, Rigidbody2D? other, Body a, Body b, out AVec localA, out AVec localB)
        {
            localA = ToAetherLocal(own, anchorValue);
            if (autoConnected && connectionFresh)
            {
                AVec world = a.GetWorldPoint(ref localA);
                connectedAnchorValue = FromWorld(other, b, world);
            }
            localB = ToAetherLocal(other, connectedAnchorValue);
        }

        internal override void CopySettingsFrom(Joint2D source)
        {
            var s = (AnchoredJoint2D)source;
            anchorValue = s.anchorValue;
            connectedAnchorValue = s.connectedAnchorValue;
            autoConnected = s.autoConnected;
            CopyJointSettings(s);
        }

        internal abstract void CopyJointSettings(AnchoredJoint2D source);
    }
}
