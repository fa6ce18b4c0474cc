using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>The editor's keys: they act where their buttons could, never on the test fighter while the level is edited.</summary>
    public sealed class EditorKeysTests
    {
        [Fact]
        public void Arrows_pan_the_camera_and_leave_the_fighter_alone_while_editing_and_tool_keys_pick_tools()
        {
            using var f = new EditorFixture();
            Vector3 fighter = f.E.bodyPart[0]!.transform.position;
            Vector3 cam = f.E.cam!.position;
            f.Host.Input.SetKey(KeyCode.RightArrow, true);
            f.Host.Input.SetKey(KeyCode.D, true);
            f.Host.RunFrames(30);
            f.Host.Input.ReleaseAllKeys();
            f.Host.RunFrame();
            Assert.True(f.E.cam.position.x > cam.x + 5f, "panned");
            Assert.Equal(fighter.x, f.E.bodyPart[0]!.transform.position.x, 2);
            Assert.Equal(fighter.y, f.E.bodyPart[0]!.transform.position.y, 2);

            f.Host.Input.PressKey(KeyCode.Alpha4);
            f.Host.RunFrames(2);
            Assert.Equal(EditorManag.BoxMode, f.E.OPTION);
            f.Host.Input.PressKey(KeyCode.B);
            f.Host.RunFrames(2);
            Assert.Equal(EditorManag.PlaceMode, f.E.OPTION);

            // In test play the keys drive nothing of the editor.
            f.E.testing(true);
            f.Host.Input.PressKey(KeyCode.Alpha1);
            f.Host.RunFrames(2);
            Assert.Equal(EditorManag.TestMode, f.E.OPTION);
        }
    }
}
