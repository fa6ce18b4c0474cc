/*
 * Reads the engine assembly's reference list and fails if a name contains Raylib in any letter
 * case, which keeps that dependency out of the engine.
 */
using System.Linq;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering
{
    public sealed class BackendBoundaryTests
    {
        [Fact]
        public void EngineKnowsNoWindowLibrary()
        {
            var refs = typeof(RenderFrame).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();
            Assert.DoesNotContain(refs, n => n.Contains("Raylib", System.StringComparison.OrdinalIgnoreCase));
        }
    }
}
