using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Mathematics;

namespace Engine.Templates
{
    /// <summary>
    /// Builds a template with callbacks held, places its root, then (if the root is active under an active parent)
    /// runs the activation batch inside the call. Nested builds are activated with the outermost one.
    /// </summary>
    internal static class TemplateInstantiator
    {
        public static GameObject Instantiate(Template template, Transform? parent, bool placed, Vector3 position, float rotationDeg, bool forceInactive)
        {
            var ctx = EngineContext.Current;
            var tc = new TemplateContext();
            GameObject root;
            ctx.Hold.Begin();
            try
            {
                root = template.BuildRoot(tc);
                if (tc.storeInactive || forceInactive) root.SetActive(false);
                if (parent is not null) root.transform.SetParent(parent, false);
                if (placed)
                {
                    root.transform.position = position;
                    root.transform.angleZ = rotationDeg;
                }
            }
            catch
            {
                ctx.Hold.End();
                Log.Error("Template " + template.Name + " failed to build");
                throw;
            }
            ctx.Hold.End();
            return root;
        }
    }
}
