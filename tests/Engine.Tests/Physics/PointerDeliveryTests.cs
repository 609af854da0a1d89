/*
 * Checks which component gets the press, drag and release calls when the pointer acts on objects
 * seen through a camera. Target builds an object with a hit area and a probe, ScreenOf finds the
 * pixel over a world point, and Step sets the pointer and then runs one scene frame. The probe
 * logs each call with its frame number, counted from 1 at the first step, so adding a step to a
 * test shifts the numbers it expects.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Rendering;

namespace Engine.Tests.Physics;

public class PointerDeliveryTests
{
    const float Frame = 1f / 60f;
    readonly Scene scene = new();
    readonly Camera camera;

    public PointerDeliveryTests() => camera = CameraRig.Add(scene);

    sealed class Probe : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
    {
        public List<string> Calls { get; } = new();
        public Action? OnDrag { get; set; }

        public void OnPointerDown(PointerEvent e) => Calls.Add($"down {Time.FrameCount}");
        public void OnPointerDrag(PointerEvent e)
        {
            Calls.Add($"drag {Time.FrameCount}");
            // Called after the drag is logged, so a hook that disables the hit area or reads the
            // input does so in the middle of a delivery.
            OnDrag?.Invoke();
        }
        public void OnPointerUp(PointerEvent e) => Calls.Add($"up {Time.FrameCount}");
    }

    Probe Target(string name, Vector3 position, int layer = 0)
    {
        var o = scene.CreateObject(name);
        o.Position = position;
        o.Layer = layer;
        o.AddComponent<BoxHitArea>();
        return o.AddComponent<Probe>();
    }

    /// <summary>
    /// Drops the depth, since the pointer needs only the pixel.
    /// </summary>
    Vector2 ScreenOf(Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    void Step(Vector2 pointer, bool held)
    {
        // Must come before the scene's step, which is what delivers the pointer state set here.
        scene.Input.SetPointer(pointer, held);
        scene.Step(Frame);
    }

    [Fact]
    public void Press_drag_and_release_reach_the_pressed_component_wherever_the_pointer_goes()
    {
        var block = Target("block", Vector3.Zero);
        var other = Target("other", new Vector3(3, 0, 0));
        var onBlock = ScreenOf(Vector3.Zero);
        var onOther = ScreenOf(new Vector3(3, 0, 0));

        Step(onBlock, held: true);
        Step(onBlock + new Vector2(400, 0), held: true);
        // The pointer is now over the other box, but the gesture belongs to the block that was
        // pressed, so the drag and the release still go there.
        Step(onOther, held: true);
        Step(onOther, held: false);
        // One more frame with the pointer up shows that the release is delivered once.
        Step(onOther, held: false);

        Assert.Equal(["down 1", "drag 2", "drag 3", "up 4"], block.Calls);
        Assert.Empty(other.Calls);
        Assert.Null(scene.Pointer.Pressed);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_tap_without_drag()
    {
        var block = Target("block", Vector3.Zero);

        // Sets the press without running a frame, so the press and the release set by Step both
        // fall into frame 1 and leave no frame for a drag.
        scene.Input.SetPointer(ScreenOf(Vector3.Zero), true);
        Step(ScreenOf(Vector3.Zero), held: false);

        Assert.Equal(["down 1", "up 1"], block.Calls);
    }

    [Theory]
    [InlineData("nothing", "near")]
    [InlineData("disable its hit area", "far")]
    [InlineData("deactivate it", "far")]
    [InlineData("hide its layer from the camera", "far")]
    public void A_press_goes_to_the_nearest_hit_area_the_camera_can_reach(string doToNear, string receiver)
    {
        // Both boxes lie under the same screen point. Each way of taking the near one out of reach
        // must let the press through to the far one instead of blocking it.
        var near = Target("near", new Vector3(0, 0, 0), layer: 4);
        var far = Target("far", new Vector3(0, 0, 5));
        switch (doToNear)
        {
            case "disable its hit area": near.GetComponent<BoxHitArea>()!.Enabled = false; break;
            case "deactivate it": near.Object.SetActive(false); break;
            // Layer 4 holds only the near box; the far one is on layer 0 and stays visible to the
            // camera.
            case "hide its layer from the camera": camera.CullingMask = LayerMask.AllExcept(4); break;
        }

        Step(ScreenOf(Vector3.Zero), held: true);
        Step(ScreenOf(Vector3.Zero), held: false);

        Assert.Equal(receiver == "near" ? ["down 1", "up 2"] : [], near.Calls);
        Assert.Equal(receiver == "far" ? ["down 1", "up 2"] : [], far.Calls);
    }

    [Fact]
    public void A_hit_area_disabled_during_the_drag_still_gets_the_drag_and_the_release()
    {
        var block = Target("block", Vector3.Zero);
        // Runs inside the first drag, in frame 2. The drag of frame 3 and the release of frame 4
        // arrive only if the pressed component is remembered and not looked up by a new hit test.
        block.OnDrag = () => block.GetComponent<BoxHitArea>()!.Enabled = false;

        Step(ScreenOf(Vector3.Zero), held: true);
        Step(ScreenOf(Vector3.Zero), held: true);
        Step(ScreenOf(Vector3.Zero), held: true);
        Step(ScreenOf(Vector3.Zero), held: false);

        Assert.Equal(["down 1", "drag 2", "drag 3", "up 4"], block.Calls);
    }

    [Fact]
    public void A_press_on_empty_space_gives_nothing_to_an_area_the_pointer_is_dragged_onto()
    {
        var block = Target("block", Vector3.Zero);

        // Four units to the side is clear of the block, so the gesture starts with no receiver,
        // and moving onto the block later must not give it one.
        Step(ScreenOf(new Vector3(4, 0, 0)), held: true);
        Step(ScreenOf(Vector3.Zero), held: true);
        Step(ScreenOf(Vector3.Zero), held: false);

        Assert.Empty(block.Calls);
    }

    [Fact]
    public void A_pressed_object_destroyed_mid_drag_ends_the_gesture_and_the_next_press_works()
    {
        var doomed = Target("doomed", Vector3.Zero);
        var next = Target("next", new Vector3(3, 0, 0));

        Step(ScreenOf(Vector3.Zero), held: true);
        // The destroyed object still gets the drag of frame 2, so the destruction takes effect
        // after that frame's delivery. The release of frame 3 then reaches nobody, and the press
        // of frame 4 starts afresh.
        scene.Destroy(doomed.Object);
        Step(ScreenOf(Vector3.Zero), held: true);
        Step(ScreenOf(Vector3.Zero), held: false);
        Step(ScreenOf(new Vector3(3, 0, 0)), held: true);

        Assert.Equal(["down 1", "drag 2"], doomed.Calls);
        Assert.Equal(["down 4"], next.Calls);
    }

    [Fact]
    public void Without_a_main_camera_presses_are_ignored_with_one_warning()
    {
        Target("block", Vector3.Zero);
        // Without its tag the camera is no longer found as the main one, though it is still in the
        // scene.
        camera.Object.Tag = "Untagged";
        using var log = Log.Capture();

        Step(new Vector2(500, 500), held: true);
        Step(new Vector2(500, 500), held: false);
        // A second press, so that a warning given on each press would be counted twice.
        Step(new Vector2(500, 500), held: true);

        Assert.Single(log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_drag_delivered_reads_the_press_of_its_own_gesture()
    {
        var block = Target("block", Vector3.Zero);
        var onBlock = ScreenOf(Vector3.Zero);
        var seen = new List<(Vector2 Press, int Count)>();
        block.OnDrag = () => seen.Add((scene.Input.PointerPressPosition, scene.Input.PointerPressCount));

        // The second gesture starts a few pixels away from the first, so a press position left
        // over from the first would show.
        foreach (var press in new[] { onBlock, onBlock + new Vector2(3, 1) })
        {
            Step(press, held: true);
            Step(press + new Vector2(200, 0), held: true);
            Step(press + new Vector2(250, 0), held: false);
        }

        // Repeated drags within a gesture collapse into one entry, leaving one press position and
        // one press count for each gesture.
        Assert.Equal([(onBlock, 1), (onBlock + new Vector2(3, 1), 2)], seen.Distinct());
    }
}
