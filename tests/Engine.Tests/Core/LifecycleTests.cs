/*
 * Pins down the order in which components wake, start, update and are destroyed. Add makes an
 * object with a Recorder that writes its steps into the shared log; a test then steps the scene
 * and compares the lines, using Take to empty the log between phases. Actions put in a recorder's
 * On run inside the named step, which lets a test create, destroy or switch objects in the middle
 * of a frame.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    const float Frame = 1f / 60f;
    readonly Scene scene = new();
    readonly List<string> log = new();

    /// <summary>Adds a recorder, its log set before it wakes.</summary>
    Recorder Add(string name, SceneObject? parent = null)
    {
        Recorder recorder = null!;
        // Waking waits for the end of the build, so Awake already goes to the shared log. Inside
        // another Build it waits for the outer one, and the recorder is returned before it wakes.
        scene.Build(() =>
        {
            recorder = scene.CreateObject(name, parent).AddComponent<Recorder>();
            recorder.Log = log;
        });
        return recorder;
    }

    List<string> Take()
    {
        // The copy is needed because clearing the log would empty the returned list too.
        var lines = log.ToList();
        log.Clear();
        return lines;
    }

    [Fact]
    public void Steps_run_in_order_from_creation_to_deferred_destruction()
    {
        var a = Add("a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Take());

        scene.Step(Frame);
        Assert.Equal(new[] { "a:Start", "a:Update", "a:LateUpdate" }, Take());

        // Destroy called in Update only marks the object: LateUpdate still runs in that frame, and
        // OnDisable and OnDestroy follow it.
        a.On["Update"] = r => r.Scene.Destroy(r.Object);
        scene.Step(Frame);
        Assert.Equal(new[] { "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, Take());
        Assert.True(a.IsDestroyed);

        scene.Step(Frame);
        Assert.Empty(Take());
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_before_its_first_update()
    {
        var spawner = Add("spawner");
        scene.Step(Frame);
        Take();

        // The action removes itself first, so only one child is spawned. The child wakes at once
        // but gets no Start or update in this frame; in the next, its Start comes before even the
        // spawner's Update.
        spawner.On["Update"] = r =>
        {
            r.On.Remove("Update");
            Add("child");
        };
        scene.Step(Frame);
        Assert.Equal(new[] { "spawner:Update", "child:Awake", "child:OnEnable", "spawner:LateUpdate" }, Take());

        scene.Step(Frame);
        Assert.Equal(new[] { "child:Start", "spawner:Update", "child:Update", "spawner:LateUpdate", "child:LateUpdate" }, Take());
    }

    /// <summary>
    /// The start pass takes in components added while it runs, so second starts before first gets
    /// its Update.
    /// </summary>
    [Fact]
    public void An_object_created_in_a_first_frame_step_starts_in_the_same_frame_before_any_update()
    {
        var first = Add("first");
        first.On["Start"] = _ => Add("second");

        scene.Step(Frame);

        Assert.Equal(new[] { "first:Awake", "first:OnEnable", "first:Start", "second:Awake", "second:OnEnable", "second:Start",
            "first:Update", "second:Update", "first:LateUpdate", "second:LateUpdate" }, log);
    }

    /// <summary>
    /// The child wakes as soon as it is added, so it still gets OnDisable and OnDestroy at the end
    /// of the frame, though its Start was never due. The second step shows that nothing of it
    /// lingers.
    /// </summary>
    [Fact]
    public void An_object_destroyed_in_the_frame_that_made_it_never_starts()
    {
        var spawner = Add("spawner");
        scene.Step(Frame);
        Take();

        spawner.On["Update"] = r =>
        {
            r.On.Remove("Update");
            r.Scene.Destroy(Add("child").Object);
        };
        scene.Step(Frame);
        scene.Step(Frame);

        Assert.Equal(new[] { "spawner:Update", "child:Awake", "child:OnEnable", "spawner:LateUpdate", "child:OnDisable", "child:OnDestroy",
            "spawner:Update", "spawner:LateUpdate" }, log);
    }

    /// <summary>
    /// A repeated Destroy is harmless while the first is pending. Once the frame has ended, the
    /// object, its component and the immediate form each throw.
    /// </summary>
    [Fact]
    public void Destroying_twice_in_a_frame_is_one_destruction_and_after_it_an_error()
    {
        var a = Add("a");
        scene.Destroy(a.Object);
        scene.Destroy(a.Object);
        scene.Step(Frame);
        Assert.Single(log, "a:OnDestroy");

        Assert.Throws<InvalidOperationException>(() => scene.Destroy(a.Object));
        Assert.Throws<InvalidOperationException>(() => scene.Destroy(a));
        Assert.Throws<InvalidOperationException>(() => scene.DestroyImmediate(a.Object));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_with_it()
    {
        var parent = Add("parent");
        var child = Add("child", parent.Object);
        Take();

        // Runs without a step: the parent goes through both of its steps before the child begins,
        // and the scene's roots are updated too.
        scene.DestroyImmediate(parent.Object);

        Assert.Equal(new[] { "parent:OnDisable", "parent:OnDestroy", "child:OnDisable", "child:OnDestroy" }, Take());
        Assert.True(child.Object.IsDestroyed);
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_the_object_is_activated()
    {
        var holder = scene.CreateObject("holder");
        holder.SetActive(false);
        // The parent is inactive, so the new component does not wake, and stepping the scene
        // changes nothing until the parent is switched on.
        var a = Add("a", holder);
        scene.Step(Frame);
        Assert.Empty(Take());

        holder.SetActive(true);
        scene.Step(Frame);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" }, Take());

        // Off and on again brings OnDisable and OnEnable but no second Awake or Start, as those
        // run once per component.
        holder.SetActive(false);
        holder.SetActive(true);
        scene.Step(Frame);
        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable", "a:Update", "a:LateUpdate" }, Take());
        Assert.True(a.IsActiveAndEnabled);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_until_enabled_again()
    {
        var a = Add("a");
        scene.Step(Frame);
        Take();

        a.Enabled = false;
        scene.Step(Frame);
        Assert.Equal(new[] { "a:OnDisable" }, Take());

        // Enabling again goes straight from OnEnable to Update, with no second Start.
        a.Enabled = true;
        scene.Step(Frame);
        Assert.Equal(new[] { "a:OnEnable", "a:Update", "a:LateUpdate" }, Take());
    }

    /// <summary>
    /// Looks for a Recorder while waking, so the result tells whether objects made later in the
    /// same build already exist by then.
    /// </summary>
    sealed class Finder : Component
    {
        public Recorder? FoundInAwake { get; private set; }
        protected internal override void Awake() => FoundInAwake = FindFirst<Recorder>();
    }

    [Fact]
    public void Build_wakes_components_in_creation_order_once_all_of_them_exist()
    {
        Finder finder = null!;
        Recorder later = null!;
        scene.Build(() =>
        {
            finder = scene.CreateObject("finder").AddComponent<Finder>();
            // Add opens a Build of its own inside this one. Its end must not wake anything, which
            // the empty log checks while the outer build is still open.
            later = Add("later");
            Assert.Null(finder.FoundInAwake);
            Assert.Empty(log);
        });

        Assert.Same(later, finder.FoundInAwake);
        Assert.Equal(new[] { "later:Awake", "later:OnEnable" }, log);
    }

    /// <summary>
    /// Creating the template inside first's Awake wakes its component fully before Create returns,
    /// so both made lines fall between first:Awake and first:OnEnable. The build then goes on with
    /// second.
    /// </summary>
    [Fact]
    public void A_template_created_while_a_build_wakes_is_awake_before_the_next_component_of_the_build()
    {
        var template = new Template("made", root => root.AddComponent<Recorder>().Log = log);
        scene.Build(() =>
        {
            Add("first").On["Awake"] = r => r.Scene.Create(template);
            Add("second");
        });

        Assert.Equal(new[] { "first:Awake", "made:Awake", "made:OnEnable", "first:OnEnable", "second:Awake", "second:OnEnable" }, log);
    }

    /// <summary>
    /// The sleeper has never been awake, so it gets Awake and OnEnable. The disabled one woke when
    /// it was added and gets only OnEnable. Neither may happen before the build's callback returns.
    /// </summary>
    [Fact]
    public void Objects_switched_on_during_a_build_wake_at_its_end()
    {
        var holder = scene.CreateObject("holder");
        holder.SetActive(false);
        Add("sleeper", holder);
        var disabled = Add("disabled");
        disabled.Enabled = false;
        Take();

        scene.Build(() =>
        {
            holder.SetActive(true);
            disabled.Enabled = true;
            Assert.Empty(log);
        });

        Assert.Equal(new[] { "sleeper:Awake", "sleeper:OnEnable", "disabled:OnEnable" }, log);
    }

    [Fact]
    public void A_component_back_from_skipping_updates_keeps_its_place_in_the_pass()
    {
        var a = Add("a");
        var b = Add("b");
        var c = Add("c");
        b.Skipping = true;
        scene.Step(Frame);
        Assert.Equal(new[] { "a:Update", "c:Update" }, Take().Where(l => l.EndsWith(":Update")));

        // Woken ahead of the pass it updates in this frame; woken behind it, from the next one.
        a.On["Update"] = r => { r.On.Remove("Update"); b.Skipping = false; };
        // By the time c updates, a has had its turn, so skipping and waking it must not give it a
        // second Update in this frame. It must still come first in the next one, where c is left
        // out.
        c.On["Update"] = r => { r.On.Remove("Update"); r.Skipping = true; a.Skipping = true; a.Skipping = false; };
        scene.Step(Frame);
        Assert.Equal(new[] { "a:Update", "b:Update", "c:Update" }, Take().Where(l => l.EndsWith(":Update")));

        scene.Step(Frame);
        Assert.Equal(new[] { "a:Update", "b:Update" }, Take().Where(l => l.EndsWith(":Update")));
    }
}
