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
    /// <summary>Where the bubble goes once its splash is over; without one it is destroyed.</summary>
    public ComponentPool<WaterBubbleScript>? pool;

    // Made when the bubble is built (the pool builds them before play): a bubble flies for every cleared block.
    Action splashed = null!, over = null!;
    ParticleSystem? splash;

    protected override void Awake()
    {
        mr = GetComponentInChildren<MeshRenderer>();
        if (mr?.SharedMaterial is not null) bubbleMat = mr.Material;
        splashed = Splash;
        over = Recycle;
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
        if (mr is not null) mr.Enabled = true;
        var tween = Object.TweenPosition(targetPosition, moveDuration).SetRecyclable().SetEase(moveEase).OnComplete(splashed);
        if (isSpeedBased) tween.SetSpeedBased();
    }

    void Splash()
    {
        if (bottleScript is null) return;
        bottleScript.AddLiquidSimple(bubbleAmount);
        if (mr is not null) mr.Enabled = false;
        PlaySplash();
        Invoke(over, LifetimeAfterSplash);
    }

    /// <summary>The drops of the splash; a pooled bubble keeps its burst and plays it again.</summary>
    void PlaySplash()
    {
        var at = Object.Position + new Vector3(0f, 0f, 1f);
        if (splash is { Object.IsDestroyed: false })
        {
            splash.Object.Position = at;
            splash.Object.SetActive(true);
        }
        else NewSplash(at);
        if (splash is null) return;
        splash.StartColor = bubbleColor;
        splash.Play();
    }

    /// <summary>A pooled bubble built ahead of play has its splash ready, switched off.</summary>
    public void PrepareSplash()
    {
        if (splash is { Object.IsDestroyed: false } || pool is null) return;
        NewSplash(Object.Position);
        splash?.Prepare();
        splash?.Object.SetActive(false);
    }

    void NewSplash(Vector3 at)
    {
        if (bubleInkExplosionTemplate is null) return;
        splash = Scene.Create(bubleInkExplosionTemplate, at, Quaternion.Identity).GetComponentInChildren<ParticleSystem>();
        if (splash is not null && pool is not null) splash.StopAction = ParticleStopAction.Disable;
    }

    /// <summary>Stops the flight or the wait after the splash and goes back to the pool (or away, without one).</summary>
    public void Recycle()
    {
        if (pool is null)
        {
            Scene.Destroy(Object);
            return;
        }
        CancelInvokes();
        Scene.Tweens.Kill(Object);
        pool.Put(this);
    }
}
