using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Services;
using Engine.Templates;

namespace Engine.Rendering
{
    /// <summary>
    /// The orthographic camera. <see cref="orthographicSize"/> is half the visible height in world units; the
    /// width follows the window's aspect. The camera looks along +z from its position and does not clip by depth.
    /// A size at or below zero is drawn as 1e-4; very large sizes are allowed.
    /// </summary>
    public sealed class Camera : Component
    {
        internal const float MinimumSize = 1e-4f;
        internal static readonly List<Camera> all = new List<Camera>(4);

        public bool enabled = true;
        public float orthographicSize = 5f;
        public bool orthographic = true;
        Color background = new Color(0.19f, 0.3f, 0.47f, 1f);

        /// <summary>The clear colour, channels clamped to 0..1 when drawn; alpha is ignored.</summary>
        public Color backgroundColor
        {
            get => background;
            set => background = value;
        }

        /// <summary>The enabled camera tagged MainCamera on an active object, else the first enabled camera.</summary>
        public static Camera? main
        {
            get
            {
                Camera? first = null;
                for (int i = 0; i < all.Count; i++)
                {
                    Camera c = all[i];
                    if (!c.enabled || !c.gameObject.activeInHierarchy) continue;
                    if (c.CompareTag("MainCamera")) return c;
                    first ??= c;
                }
                return first;
            }
        }

        public int pixelWidth => Screen.width;
        public int pixelHeight => Screen.height;
        public float aspect => (float)Screen.width / Screen.height;

        /// <summary>The size the camera draws with (at least 1e-4, never NaN).</summary>
        internal float DrawSize
        {
            get
            {
                float s = orthographicSize;
                return s > MinimumSize ? s : MinimumSize;
            }
        }

        internal float PixelsPerUnit => Screen.height / (2f * DrawSize);

        /// <summary>Screen pixels (y up) to a world point at the camera's depth plus <c>p.z</c>.</summary>
        public Vector3 ScreenToWorldPoint(Vector3 p)
        {
            Vector3 cam = transform.position;
            float ppu = PixelsPerUnit;
            return new Vector3(cam.x + (p.x - Screen.width * 0.5f) / ppu, cam.y + (p.y - Screen.height * 0.5f) / ppu, cam.z + p.z);
        }

        /// <summary>A world point to screen pixels (y up); z is the distance in front of the camera.</summary>
        public Vector3 WorldToScreenPoint(Vector3 p)
        {
            Vector3 cam = transform.position;
            float ppu = PixelsPerUnit;
            return new Vector3((p.x - cam.x) * ppu + Screen.width * 0.5f, (p.y - cam.y) * ppu + Screen.height * 0.5f, p.z - cam.z);
        }

        /// <summary>Viewport coordinates (0..1 across the window) to a world point.</summary>
        public Vector3 ViewportToWorldPoint(Vector3 v) => ScreenToWorldPoint(new Vector3(v.x * Screen.width, v.y * Screen.height, v.z));

        public Vector3 WorldToViewportPoint(Vector3 p)
        {
            Vector3 s = WorldToScreenPoint(p);
            return new Vector3(s.x / Screen.width, s.y / Screen.height, s.z);
        }

        public Vector3 ScreenToViewportPoint(Vector3 p) => new Vector3(p.x / Screen.width, p.y / Screen.height, p.z);

        /// <summary>The visible world rectangle.</summary>
        public Rect ViewRect
        {
            get
            {
                Vector3 c = transform.position;
                float h = DrawSize, w = h * aspect;
                return new Rect(c.x - w, c.y - h, 2f * w, 2f * h);
            }
        }

        internal override void OnAttached() => all.Add(this);

        internal override void OnRemoved() => all.Remove(this);

        internal override void CopyEngineState(Component source, Templates.CloneMap map)
        {
            var s = (Camera)source;
            enabled = s.enabled;
            orthographicSize = s.orthographicSize;
            orthographic = s.orthographic;
            background = s.background;
        }

        /// <summary>Pixels of the current screen per world unit at a given size, for tests and layout.</summary>
        public static float PixelsPerUnitAt(float orthographicSize) =>
            Screen.height / (2f * Math.Max(orthographicSize, MinimumSize));
    }
}
