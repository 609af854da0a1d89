using Engine;
using Engine.UI;

/// <summary>The developer screen's button that opens the ad-mediation service's debugger.</summary>
public sealed class AppLovinDebugButton : Component
{
    Button button = null!;

    protected override void Awake()
    {
        button = Object.RequireComponent<Button>();
        button.OnClick += OnClick;
    }

    protected override void OnDestroy() => button.OnClick -= OnClick;

    void OnClick() => AdMediation.Service.ShowMediationDebugger();
}
