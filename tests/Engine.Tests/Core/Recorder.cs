namespace Engine.Tests.Core;

/// <summary>A component that writes each lifecycle step it gets into a shared list, as "object:Step".</summary>
public class Recorder : Component
{
    public List<string> Log { get; set; } = new();

    /// <summary>Runs in the named step, after it is recorded.</summary>
    public Dictionary<string, Action<Recorder>> On { get; } = new();

    public bool Skipping
    {
        get => SkipsUpdates;
        set => SkipsUpdates = value;
    }

    void Record(string step)
    {
        Log.Add($"{Object.Name}:{step}");
        if (On.TryGetValue(step, out var action)) action(this);
    }

    protected internal override void Awake() => Record("Awake");
    protected internal override void OnEnable() => Record("OnEnable");
    protected internal override void Start() => Record("Start");
    protected internal override void Update() => Record("Update");
    protected internal override void LateUpdate() => Record("LateUpdate");
    protected internal override void OnDisable() => Record("OnDisable");
    protected internal override void OnDestroy() => Record("OnDestroy");
}
