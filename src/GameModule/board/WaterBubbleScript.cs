using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Rendering;

/// <summary>A bubble of liquid flying from a cleared block to its bottle, where it splashes.</summary>
public sealed class WaterBubbleScript : Component
{
    const float LifetimeAfterSplash = 2.5f;

    public MeshRenderer? mr;
    public Material? bubbleMat;
    public float moveDuration = 0.6f;
    public Ease moveEase = Ease.InOutQuad;
    public bool isSpeedBased;
    public Color bubbleColor;
    public Bottle? bottleScript;
    public int bubbleAmount;
    public Template? bubleInkExplosionTemplate;
    public int amountBright = 30;

    protected override void Awake()
    {
        mr = GetComponentInChildren<MeshRenderer>();
        if (mr?.SharedMaterial is not null) bubbleMat = mr.Material;
    }

    public void SetBubbleSize(int _blockSize)
    {
        var scale = _blockSize switch { 1 => 0.35f, 2 => 0.45f, 3 => 0.55f, 4 => 0.65f, _ => -1f };
        if (scale > 0f) Object.LocalScale = new Vector3(scale);
    }

    public void SetMaterialColors(Color mainColor)
    {
        bubbleMat?.SetColor("_MainColor", mainColor);
        var k = amountBright / 100f;
        bubbleColor = new Color(mainColor.R + mainColor.R * k, mainColor.G + mainColor.G * k, mainColor.B + mainColor.B * k, 1f);
    }

    public void MoveToTarget(Vector3 targetPosition)
    {
        var tween = Object.TweenPosition(targetPosition, moveDuration).SetEase(moveEase).OnComplete(Splash);
        if (isSpeedBased) tween.SetSpeedBased();
    }

    void Splash()
    {
        if (bottleScript is null) return;
        bottleScript.AddLiquidSimple(bubbleAmount);
        if (mr is not null) mr.Enabled = false;
        if (bubleInkExplosionTemplate is not null)
        {
            var splash = Scene.Create(bubleInkExplosionTemplate, Object.Position + new Vector3(0f, 0f, 1f), Quaternion.Identity);
            if (splash.GetComponentInChildren<ParticleSystem>() is { } particles)
            {
                particles.StartColor = bubbleColor;
                particles.Play();
            }
        }
        Invoke(() => Scene.Destroy(Object), LifetimeAfterSplash);
    }
}
