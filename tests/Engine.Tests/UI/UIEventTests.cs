/*
 * Tests the UI event system and the stock controls by feeding simulated touches, mouse moves and
 * keys to a headless host. Tests build a canvas with controls, queue input and run a frame so that
 * the event system handles it; listeners then record what was raised, and in what order. Two
 * helpers carry most of this: Box makes a control that can be hit, and Tap presses and releases
 * over two frames. A separate class at the end measures memory use with 300 controls on screen.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class UIEventTests
    {
        // No camera: a 1280 × 720 canvas at scale 1, so canvas units are screen pixels, origin at the centre.
        static EngineHost Host() => EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });

        /// <summary>
        /// Makes a rectangle placed from its parent's centre. The Image gives raycasts a graphic to
        /// find; boxes added later to the same parent lie on top of earlier ones.
        /// </summary>
        static RectTransform Box(string name, Transform parent, Vector2 centre, Vector2 size)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.anchoredPosition = centre;
            rt.sizeDelta = size;
            rt.gameObject.AddComponent<Image>();
            return rt;
        }

        /// <summary>
        /// Moves the origin from the canvas centre to the screen corner by adding half of 1280 ×
        /// 720: canvas point (-200, 0) becomes pixel (440, 360).
        /// </summary>
        static Vector2 Screen(Vector2 canvasPoint) => canvasPoint + new Vector2(640f, 360f);

        /// <summary>
        /// Press and release each get their own frame, so the event system sees the touch go down
        /// before it goes up.
        /// </summary>
        static void Tap(EngineHost host, Vector2 screen)
        {
            host.Input.SetTouch(0, screen);
            host.RunFrame();
            host.Input.ReleaseTouch(0);
            host.RunFrame();
        }

        /// <summary>
        /// Keeps enter and exit calls in the order they arrive, so a test can compare the whole
        /// sequence and catch repeats.
        /// </summary>
        sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
        {
            public readonly List<string> Heard = new List<string>();
            public void OnPointerEnter(PointerEventData e) => Heard.Add("enter");
            public void OnPointerExit(PointerEventData e) => Heard.Add("exit");
        }

        /// <summary>The raycast never finds a graphic shrunk to nothing, nor one hidden earlier in the same frame.</summary>
        [Fact]
        public void Raycasts_skip_graphics_scaled_to_zero_or_hidden_within_the_frame()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            RectTransform under = Box("Under", canvas.transform, Vector2.zero, new Vector2(400f, 400f));
            RectTransform shrunk = Box("Shrunk", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
            // Shrunk lies on top at the same centre, so a raycast that still counted it would
            // return it in place of Under.
            shrunk.localScale = Vector3.zero;
            RectTransform hidden = Box("Hidden", canvas.transform, new Vector2(300f, 0f), new Vector2(100f, 100f));
            host.RunFrame();
            Assert.Same(under.gameObject, EventSystem.RaycastAt(Screen(Vector2.zero)));
            Assert.Same(hidden.gameObject, EventSystem.RaycastAt(Screen(new Vector2(300f, 0f))));
            // No frame runs between hiding and the next raycast, so the raycast must look at the
            // current state and not at what the last frame drew.
            hidden.gameObject.SetActive(false);
            Assert.Null(EventSystem.RaycastAt(Screen(new Vector2(300f, 0f))));
        }

        /// <summary>The hover hit-test runs when the pointer moves: a panel put under a still mouse is entered once it moves.</summary>
        [Fact]
        public void Hover_is_tested_again_when_the_mouse_moves_not_while_it_rests()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            RectTransform under = Box("Under", canvas.transform, Vector2.zero, new Vector2(400f, 400f));
            var underLog = under.gameObject.AddComponent<HoverLog>();
            host.Input.SetMouse(Screen(Vector2.zero));
            // Two frames, yet one enter: staying over the same graphic does not raise it again.
            host.RunFrames(2);
            Assert.Equal(new[] { "enter" }, underLog.Heard);

            RectTransform over = Box("Over", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
            var overLog = over.gameObject.AddComponent<HoverLog>();
            // Over now covers the resting pointer, but three frames without movement bring no
            // hit-test and so no enter.
            host.RunFrames(3);
            Assert.Empty(overLog.Heard);

            // One pixel of movement is enough to have the hover tested again.
            host.Input.SetMouse(Screen(new Vector2(1f, 0f)));
            host.RunFrame();
            Assert.Equal(new[] { "enter" }, overLog.Heard);
            // 150 is beyond Over, which reaches 50 from the centre, but still within Under, which
            // reaches 200.
            host.Input.SetMouse(Screen(new Vector2(150f, 0f)));
            host.RunFrame();
            Assert.Equal(new[] { "enter", "exit" }, overLog.Heard);
            // The panel on top took the pointer from the one beneath, which has it back now.
            Assert.Equal(new[] { "enter", "exit", "enter" }, underLog.Heard);
        }

        [Fact]
        public void A_click_on_a_button_over_another_reaches_only_the_top_one_and_the_touch_stays_listed()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            var under = Box("Under", canvas.transform, Vector2.zero, new Vector2(400f, 200f)).gameObject.AddComponent<Button>();
            var over = Box("Over", canvas.transform, Vector2.zero, new Vector2(100f, 50f)).gameObject.AddComponent<Button>();
            int underClicks = 0, overClicks = 0, overDowns = 0, touchesSeen = 0;
            under.onClick.AddListener(() => underClicks++);
            over.onClick.AddListener(() => overClicks++);
            // The touch count is read inside the press callback, to show that a touch used by the
            // UI is still listed for code that polls the input.
            over.onDown.AddListener(() => { overDowns++; touchesSeen += global::Engine.Input.Input.touchCount; });

            Tap(host, Screen(Vector2.zero));
            Assert.Equal((1, 0, 1, 1), (overClicks, underClicks, overDowns, touchesSeen));

            Tap(host, Screen(new Vector2(150f, 0f))); // beside the small button: the big one
            Assert.Equal((1, 1), (overClicks, underClicks));

            // A modal panel (a raycast-target image) covers both.
            Box("Modal", canvas.transform, Vector2.zero, new Vector2(1280f, 720f));
            // The panel has no button of its own, yet both counts must stay as they were: the
            // topmost graphic takes the press whether or not it reacts to it.
            Tap(host, Screen(Vector2.zero));
            Assert.Equal((1, 1), (overClicks, underClicks));
        }

        [Fact]
        public void The_release_goes_to_the_pressed_button_and_clicks_only_over_it()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            var a = Box("A", canvas.transform, new Vector2(-200f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<Button>();
            var b = Box("B", canvas.transform, new Vector2(200f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<Button>();
            var log = new List<string>();
            a.onDown.AddListener(() => log.Add("a down"));
            a.onUp.AddListener(() => log.Add("a up"));
            a.onClick.AddListener(() => log.Add("a click"));
            b.onUp.AddListener(() => log.Add("b up"));
            b.onClick.AddListener(() => log.Add("b click"));

            host.Input.SetTouch(0, Screen(new Vector2(-200f, 0f)));
            host.RunFrame();
            // The finger slides from A to B while held down, so the release happens over a control
            // that was never pressed.
            host.Input.SetTouch(0, Screen(new Vector2(200f, 0f)));
            host.RunFrame();
            host.Input.ReleaseTouch(0);
            host.RunFrame();
            // A gets its up event although the finger has left it, but no click. B hears nothing,
            // as the press did not begin there.
            Assert.Equal(new[] { "a down", "a up" }, log);

            log.Clear();
            // A button that is not interactable raises none of its events, not even down or up.
            a.interactable = false;
            Tap(host, Screen(new Vector2(-200f, 0f)));
            Assert.Empty(log);
        }

        [Fact]
        public void Slider_raises_value_changed_for_code_and_drags_only_on_a_change()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            var slider = Box("Slider", canvas.transform, Vector2.zero, new Vector2(200f, 20f)).gameObject.AddComponent<Slider>();
            slider.maxValue = 10f;
            slider.wholeNumbers = true;
            var seen = new List<float>();
            // Added after the range and rounding are set, so the list holds only what the
            // assignments below raise.
            slider.onValueChanged.AddListener(seen.Add);

            slider.value = 3.4f;      // rounds to 3: one event
            slider.value = 3f;        // same value: none
            // Changes the value to 7 without an event, so the next assignment is a real change
            // from 7 to 10.
            slider.SetValueWithoutNotify(7f);
            slider.value = 12f;       // clamped to 10
            slider.maxValue = 5f;     // re-clamps to 5, with the event
            Assert.Equal(new[] { 3f, 10f, 5f }, seen);
            Assert.Equal(5f, slider.value);

            seen.Clear();
            // The slider is 200 wide and centred on 0, so this point is 20 % along it. With the
            // range now 0 to 5 that gives 1, and the 80 % point below gives 4.
            host.Input.SetTouch(0, Screen(new Vector2(-100f + 200f * 0.2f, 0f)));
            host.RunFrame();
            host.Input.SetTouch(0, Screen(new Vector2(-100f + 200f * 0.8f, 0f)));
            host.RunFrame();
            host.Input.ReleaseTouch(0);
            host.RunFrame();
            // One event for the press, one for the drag; the release leaves the value alone and
            // adds none.
            Assert.Equal(new[] { 1f, 4f }, seen);
        }

        [Fact]
        public void Dropdown_raises_only_on_a_change_and_clear_options_is_silent()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            var dd = Box("Dropdown", canvas.transform, new Vector2(0f, 200f), new Vector2(200f, 40f)).gameObject.AddComponent<Dropdown>();
            dd.AddOptions(new List<string> { "Red", "Green", "Blue" });
            var seen = new List<int>();
            dd.onValueChanged.AddListener(seen.Add);

            // The first option is already selected once options are added, so this assignment
            // changes nothing and raises nothing.
            dd.value = 0;
            dd.value = 2;
            // Makes item 1 the current entry silently, ready for picking that same entry from the
            // list.
            dd.SetValueWithoutNotify(1);
            Assert.Equal(new[] { 2 }, seen);

            // Open the list and pick the current entry (item 1, the second row below): nothing.
            Tap(host, Screen(new Vector2(0f, 200f)));
            Assert.True(dd.IsExpanded);
            Assert.NotNull(dd.transform.Find(Dropdown.ListObjectName));
            // Counts down from the dropdown's centre at 200: 20 to its lower edge, 6 more to the
            // first row, then one and a half rows of 40 to the middle of the second row, at y =
            // 114.
            Vector2 item1 = Screen(new Vector2(0f, 200f - 20f - 2f - 4f - 40f * 1.5f));
            Tap(host, item1);
            Assert.False(dd.IsExpanded);
            Assert.Equal(new[] { 2 }, seen);

            // Pick another entry: one event.
            Tap(host, Screen(new Vector2(0f, 200f)));
            // Half a row down instead of one and a half is the middle of the first row, at y =
            // 154, so item 0 is picked.
            Tap(host, Screen(new Vector2(0f, 200f - 20f - 2f - 4f - 40f * 0.5f)));
            Assert.Equal(new[] { 2, 0 }, seen);

            // Moves the value away from 0 first, so that clearing the options really has to change
            // it and an event would show up.
            dd.value = 2;
            seen.Clear();
            dd.ClearOptions();
            Assert.Equal(0, dd.value);
            Assert.Empty(seen);
        }

        [Fact]
        public void An_open_dropdown_list_swallows_a_press_outside_it()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            var button = Box("Button", canvas.transform, new Vector2(-400f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<Button>();
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);
            var dd = Box("Dropdown", canvas.transform, new Vector2(0f, 200f), new Vector2(200f, 40f)).gameObject.AddComponent<Dropdown>();
            dd.AddOptions(new List<string> { "One", "Two" });
            dd.Show();
            Assert.True(dd.IsExpanded);
            // The press lands on the button, but the open list takes it: the list closes and the
            // button gets no click.
            Tap(host, Screen(new Vector2(-400f, 0f)));
            Assert.False(dd.IsExpanded);
            Assert.Equal(0, clicks);
            // With the list gone, the same tap gets through, which shows that the button itself
            // could be clicked all along.
            Tap(host, Screen(new Vector2(-400f, 0f)));
            Assert.Equal(1, clicks);
        }

        [Fact]
        public void Toggle_events_follow_clicks_and_setters_and_groups_keep_one_on()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            var group = canvas.gameObject.AddComponent<ToggleGroup>();
            var a = Box("A", canvas.transform, new Vector2(-100f, 0f), new Vector2(50f, 50f)).gameObject.AddComponent<Toggle>();
            var b = Box("B", canvas.transform, new Vector2(100f, 0f), new Vector2(50f, 50f)).gameObject.AddComponent<Toggle>();
            // Switched on before it joins the group and before any listener exists, so the
            // recorded events start from a state with A on.
            a.SetIsOnWithoutNotify(true);
            a.group = group;
            b.group = group;
            var seen = new List<string>();
            a.onValueChanged.AddListener(v => seen.Add("a " + v));
            b.onValueChanged.AddListener(v => seen.Add("b " + v));

            Tap(host, Screen(new Vector2(-100f, 0f))); // the only one on stays on
            // Turning B on makes the group turn A off, and A's event comes before B's.
            Tap(host, Screen(new Vector2(100f, 0f)));
            // B is on already, so setting it again raises nothing.
            b.isOn = true;
            Assert.Equal(new[] { "a False", "b True" }, seen);
        }

        [Fact]
        public void Input_field_edits_end_on_enter_escape_restores_and_a_press_elsewhere_ends_the_edit()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            RectTransform box = Box("Field", canvas.transform, Vector2.zero, new Vector2(300f, 40f));
            RectTransform label = RectTransform.Create("Text", box);
            label.Stretch();
            var field = box.gameObject.AddComponent<InputField>();
            field.textComponent = label.gameObject.AddComponent<Text>();
            field.characterLimit = 5;
            // Set before the listeners are added, so this text is not among the recorded changes.
            field.text = "old";
            var changes = new List<string>();
            var ends = new List<string>();
            field.onValueChanged.AddListener(changes.Add);
            field.onEndEdit.AddListener(ends.Add);

            Tap(host, Screen(Vector2.zero));
            Assert.True(field.isFocused);
            host.Input.PressKey(KeyCode.W);
            // All six characters arrive in one frame. With a limit of 5, only "ab" fits after
            // "old", and the field raises a single change for the frame.
            host.Input.Type("ab!xyz");
            host.RunFrame();
            Assert.False(global::Engine.Input.Input.GetKey(KeyCode.W)); // the keyboard belongs to the field
            Assert.Equal("oldab", field.text);
            host.Input.PressKey(KeyCode.Return);
            host.RunFrame();
            Assert.False(field.isFocused);
            Assert.Equal(new[] { "oldab" }, ends);

            Tap(host, Screen(Vector2.zero));
            Assert.True(field.isFocused);
            // The text is at its limit of 5, so the key is dropped, but the field keeps the focus.
            host.Input.Type("q");
            host.RunFrame();
            Assert.True(field.isFocused);
            host.Input.PressKey(KeyCode.Escape);
            host.RunFrame();
            Assert.False(field.isFocused);
            Assert.Equal("oldab", field.text);

            // Assigning the text from code raises no change event: "a" is missing from the changes
            // compared at the end.
            field.text = "a";
            Tap(host, Screen(Vector2.zero));
            host.Input.Type("b");
            host.RunFrame();
            // Far outside the 300 × 40 box, so this press takes the focus away and ends the edit
            // with "ab".
            Tap(host, Screen(new Vector2(500f, 300f)));
            Assert.False(field.isFocused);
            // Return, Escape and the press elsewhere each raise one end event, with the text the
            // field holds at that moment.
            Assert.Equal(new[] { "oldab", "oldab", "ab" }, ends);
            Assert.Equal(new[] { "oldab", "ab" }, changes); // the q went past the limit: no change
        }

        [Fact]
        public void Scroll_view_notices_once_per_frame_and_a_listeners_own_change_raises_none()
        {
            using var host = Host();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            RectTransform view = Box("View", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
            RectTransform content = RectTransform.Create("Content", view);
            // The content is 1000 tall in a view of 200, which leaves room to scroll; it hangs
            // from the top edge, so the position starts at 1.
            content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 1000f));
            var sr = view.gameObject.AddComponent<ScrollRect>();
            sr.content = content;
            sr.horizontal = false;
            // Runs before the listener is added, so nothing raised by the first layout is counted.
            host.RunFrame();
            int notices = 0;
            // The listener scrolls from within its own notice. If that raised another one, the
            // count would go on growing frame by frame.
            sr.onValueChanged.AddListener(_ => { notices++; sr.verticalNormalizedPosition = 0.5f; });
            Assert.Equal(1f, sr.verticalNormalizedPosition, 4);

            sr.verticalNormalizedPosition = 0.2f;
            sr.verticalNormalizedPosition = 0.3f;
            // Both assignments above fall into one frame, so they share one notice, after which
            // the listener's 0.5 stands.
            host.RunFrame();
            Assert.Equal(1, notices);
            Assert.Equal(0.5f, sr.verticalNormalizedPosition, 4);
            host.RunFrames(3);
            Assert.Equal(1, notices);
        }
    }
}

namespace Engine.Tests.UI
{
    /// <summary>
    /// Holds the UI to a budget of zero bytes per frame: it builds a full screen of buttons with
    /// labels, lets the engine warm up, then counts what the thread allocates while the mouse moves
    /// across them.
    /// </summary>
    public class UIFrameTests
    {
        [Fact]
        public void Hit_testing_and_drawing_300_controls_allocates_nothing_once_warm()
        {
            // KeepFrames makes the last rendered frame available, which the text count at the end
            // reads.
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, KeepFrames = true });
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            for (int i = 0; i < 300; i++)
            {
                RectTransform b = RectTransform.Create("B" + i, canvas.transform);
                // Lays the controls out in 20 columns and 15 rows. The steps of 62 and 44 leave
                // gaps of 4 between controls of 58 × 40, and the last one ends at (1236, 656),
                // inside the canvas.
                b.Set(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(i % 20 * 62f, i / 20 * 44f), new Vector2(58f, 40f));
                b.gameObject.AddComponent<Image>().cornerRadius = 5f;
                b.gameObject.AddComponent<Button>();
                RectTransform l = RectTransform.Create("L", b);
                l.Stretch();
                l.gameObject.AddComponent<Text>().text = "B" + i;
            }
            host.Input.SetMouse(new Vector2(100f, 100f));
            // These frames let buffers and caches fill up before counting starts, since first use
            // may allocate.
            host.RunFrames(5);
            // The counter covers the current thread only, so work done on other threads would not
            // show in the result.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                // A new position each frame forces a hit-test each time; a resting mouse would
                // skip it and leave it unmeasured.
                host.Input.SetMouse(new Vector2(100f + i * 31f, 100f + i * 13f));
                host.RunFrame();
            }
            long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
            RenderFrame frame = host.LastFrame!;
            int texts = 0;
            for (int i = 0; i < frame.commandCount; i++) if (frame.GetCommand(i).kind == RenderCommandKind.Text) texts++;
            // One text command per label shows that the controls were really drawn, so the zero
            // above does not come from an empty frame.
            Assert.Equal(300, texts);
        }
    }
}
