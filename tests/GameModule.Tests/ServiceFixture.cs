using Engine.UI;
using Engine.Rendering;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Ostrin;

namespace GameModule.Tests;

/// <summary>
/// A bare scene for the game's small services, on a fresh empty store with both savable sets
/// emptied. Components, subscriptions and the store are put away after the test.
/// </summary>
public abstract class ServiceFixture : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<Action> unsubscribes = new();

    protected ServiceFixture()
    {
        Prefs.DeleteAll();
        EventBus.Reset();
    }

    protected Scene Scene => host.Scene;

    /// <summary>A new object carrying <typeparamref name="T"/>; <paramref name="setUp"/> runs before it wakes, as scene data would.</summary>
    protected T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        T component = null!;
        Scene.Build(() =>
        {
            component = Scene.CreateObject(typeof(T).Name).AddComponent<T>();
            setUp?.Invoke(component);
        });
        return component;
    }

    /// <summary>
    /// An orthographic main camera ten units back and a canvas with a full-screen object named
    /// <paramref name="name"/>, where pop-ups appear. Call it inside <c>Scene.Build</c>.
    /// </summary>
    protected SceneObject PopUpStage(string name)
    {
        var camera = Scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().Orthographic = true;
        var canvas = Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.AddChild(name);
        RectTransform.On(root).Stretch();
        return root;
    }

    protected void Step(int frames = 1)
    {
        host.RunFrames(frames);
    }

    /// <summary>Every <typeparamref name="T"/> dispatched from now on, in order.</summary>
    protected List<T> Record<T>() where T : Event<T>
    {
        var seen = new List<T>();
        Action<T> handler = seen.Add;
        Event<T>.AddListener(handler);
        unsubscribes.Add(() => Event<T>.RemoveListener(handler));
        return seen;
    }

    protected static void Set<T>(bool value) where T : SingleValueSavable<bool>, new() =>
        GameSettings.Default.Get<T>().Value = value;

    public virtual void Dispose()
    {
        host.Scene.Clear();
        foreach (var unsubscribe in unsubscribes) unsubscribe();
        Prefs.DeleteAll();
        EventBus.Reset();
        host.Dispose(); // the store before it back
        GC.SuppressFinalize(this);
    }
}
