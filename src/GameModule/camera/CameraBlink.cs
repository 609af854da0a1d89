using Engine;
using Engine.Tweening;

/// <summary>Flashes the post-processing volume on its object: full weight at once, faded back to nothing.</summary>
public class CameraBlink : Component
{
    public float animationDuration = 0.25f;
    public PostprocessVolume volume = null!;
    public Sequence? animationSequence;

    protected override void Awake()
    {
        volume = Object.RequireComponent<PostprocessVolume>();
        volume.weight = 0f;
        CameraBlinkRequested.AddListener(OnCameraBlinkRequested);
    }

    protected override void OnDestroy() => CameraBlinkRequested.RemoveListener(OnCameraBlinkRequested);

    /// <summary>
    /// A fade still running is finished first: finishing it sets the weight to 0, and doing that
    /// after the new flash would swallow a blink asked for mid-fade.
    /// </summary>
    void OnCameraBlinkRequested(CameraBlinkRequested e)
    {
        animationSequence?.Complete();
        volume.weight = 1f;
        animationSequence = Scene.Tweens.Sequence()
            .Insert(0f, Scene.Tweens.To(() => volume.weight, w => volume.weight = w, 0f, animationDuration))
            .SetTarget(this);
    }
}
