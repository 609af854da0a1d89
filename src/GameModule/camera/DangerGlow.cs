using Engine;
using Engine.Rendering;

/// <summary>
/// A red glow over the top of the board that swells as the stack nears the top and breathes
/// while it is there. It lives on the camera's layer 6, so it is gone from the result screens.
/// </summary>
public class DangerGlow : Component
{
    /// <summary>Glow strength for the warnings from safe to one step from failing.</summary>
    static readonly float[] Strengths = [0f, 0.35f, 0.65f, 1f];
    const float FadeSpeed = 2.5f;
    const float BreathsPerSecond = 1.3f;

    /// <summary>Bands stacked from the top row up, additive, so together they fade softly upward.</summary>
    public List<MeshRenderer> bands = new();
    public Color color = new(1f, 0.2f, 0.15f, 0.45f);
    float target;
    float strength;

    protected override void Start()
    {
        var actions = GameManager.instance!.gameActions!;
        actions.m_OnSafeWayToFail.AddListener(Safe);
        actions.m_OnThreeStepToFail.AddListener(ThreeSteps);
        actions.m_OnTwoStepToFail.AddListener(TwoSteps);
        actions.m_OnOneStepToFail.AddListener(OneStep);
        actions.m_OnLevelTransition.AddListener(Safe);
        actions.m_OnRevive.AddListener(Safe);
        Show();
    }

    protected override void OnDestroy()
    {
        var actions = GameManager.instance?.gameActions;
        if (actions is null) return;
        actions.m_OnSafeWayToFail.RemoveListener(Safe);
        actions.m_OnThreeStepToFail.RemoveListener(ThreeSteps);
        actions.m_OnTwoStepToFail.RemoveListener(TwoSteps);
        actions.m_OnOneStepToFail.RemoveListener(OneStep);
        actions.m_OnLevelTransition.RemoveListener(Safe);
        actions.m_OnRevive.RemoveListener(Safe);
    }

    public float Strength => strength;

    void Safe() => target = Strengths[0];
    void ThreeSteps() => target = Strengths[1];
    void TwoSteps() => target = Strengths[2];
    void OneStep() => target = Strengths[3];

    protected override void Update()
    {
        var step = FadeSpeed * Time.DeltaTime;
        strength = strength < target ? MathF.Min(target, strength + step) : MathF.Max(target, strength - step);
        Show();
    }

    void Show()
    {
        var breath = 0.8f + 0.2f * MathF.Sin(Time.UnscaledTime * MathF.Tau * BreathsPerSecond);
        var tint = color.WithAlpha(color.A * strength * breath / bands.Count);
        for (var i = 0; i < bands.Count; i++)
        {
            bands[i].SharedMaterial!.Color = tint;
            bands[i].Enabled = strength > 0f;
        }
    }
}
