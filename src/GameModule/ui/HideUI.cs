using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Shrinks its items to nothing while enabled, and gives them back their size when disabled.</summary>
public sealed class HideUI : Component
{
    const float HiddenScale = 0.001f;

    public List<RectTransform> hideItems = new();

    protected override void Start() => Log.Info("start");

    protected override void OnEnable()
    {
        Log.Info("Enable");
        SetScale(new Vector3(HiddenScale));
    }

    protected override void OnDisable() => SetScale(Vector3.One);

    void SetScale(Vector3 scale)
    {
        foreach (var item in hideItems) item.Object.LocalScale = scale;
    }
}
