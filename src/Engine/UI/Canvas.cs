using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Templates;

namespace Engine.UI
{
    /// <summary>
    /// The root of an interface. A screen-space canvas is laid out in canvas units (screen pixels divided by the
    /// scaler's factor) and placed in front of the main camera, so its objects also have world positions;
    /// canvases draw after the world, by <see cref="sortingOrder"/> and then creation order.
    /// </summary>
    public sealed class Canvas : Component
    {
        bool enabledFlag = true;

        public bool enabled { get => enabledFlag; set => enabledFlag = value; }
        public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceCamera;
        public int sortingOrder { get; set; }
        /// <summary>How far in front of the camera a screen-space canvas sits, in world units.</summary>
        public float planeDistance { get; set; } = 10f;

        /// <summary>Canvas units per screen pixel, inverted: screen pixels per canvas unit.</summary>
        public float scaleFactor { get; internal set; } = 1f;

        internal bool IsLive => enabledFlag && !removed && gameObject.activeInHierarchy;

        /// <summary>Creates a screen-space canvas with a scaler for <paramref name="referenceResolution"/>.</summary>
        public static Canvas Create(string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f)
        {
            RectTransform rt = RectTransform.Create(name);
            rt.gameObject.layer = 5;
            var canvas = rt.gameObject.AddComponent<Canvas>();
            var scaler = rt.gameObject.AddComponent<CanvasScaler>();
            scaler.referenceResolution = referenceResolution;
            scaler.matchWidthOrHeight = matchWidthOrHeight;
            UISystem.Current.PlaceCanvas(canvas);
            return canvas;
        }

        /// <summary>Lays out every canvas now (anchors, layout groups, fitters).</summary>
        public static void ForceUpdateCanvases() => UISystem.Current.LayOutAll();

        internal override void OnAttached() => UISystem.Current.AddCanvas(this);
        internal override void OnRemoved() => UISystem.Current.RemoveCanvas(this);

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            if (source is not Canvas s) return;
            enabledFlag = s.enabledFlag; renderMode = s.renderMode; sortingOrder = s.sortingOrder; planeDistance = s.planeDistance;
        }
    }
}
