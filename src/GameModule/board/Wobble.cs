/*
 * Drives a material's _Fill, _WobbleX and _WobbleZ from two separate motions. Update advances the
 * fill wave, while the slosh moves only when WobbleThis or the Relax routine calls Step. Step
 * fades the stored slosh, swings it by a sine and writes it out, then adds a push from how the
 * object moved and turned since the last call. Until Start has found the renderer and its
 * material, nothing is written.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Rendering;

/// <summary>Sloshes a block's liquid when it moves and lets it settle; the level gently swings.</summary>
public sealed class Wobble : Component
{
    const float TwoPi = 6.2831855f;
    /// <summary>
    /// At WobbleSpeed 1 half a second is half a turn of the sine, so the swing starts near zero.
    /// </summary>
    const float StartTime = 0.5f;

    public bool isWobbling;
    public MeshRenderer? rend;
    public Vector3 lastPos;
    public Vector3 velocity;
    public Vector3 lastRot;
    public Vector3 angularVelocity;
    public float MaxWobble = 0.03f;
    public float WobbleSpeed = 1f;
    public float Recovery = 1f;
    public float wobbleAmountX;
    public float wobbleAmountZ;
    public float wobbleAmountToAddX;
    public float wobbleAmountToAddZ;
    public float pulse;
    public float time = StartTime;
    public float to = 0.55f;
    public float waveTime = 1.6f;
    LiquidWave waving;
    Material? liquid;
    public Ease emptyEase;
    public float suckDuration;
    public float suckTo;
    public SceneObject? bottle;
    public float bottleCrackTime;

    protected override void Start()
    {
        rend = GetComponent<MeshRenderer>();
        if (rend?.SharedMaterial is not null)
        {
            liquid = rend.Material;
            waving = new LiquidWave(liquid.GetFloat("_Fill"), to, waveTime);
        }
        // Without a block movement or its settings, WobbleThis does nothing.
        isWobbling = GetComponentInParent<TetrisBlockMovement>()?.blockSettings?.isWobbling ?? false;
    }

    // The wave moves with game time while the block is on the board; a block in its pool is
    // switched off, so its wave holds still until it comes back.
    protected override void Update()
    {
        if (liquid is null) return;
        waving.Advance(Time.DeltaTime);
        liquid.SetFloat("_Fill", waving.Level);
    }

    /// <summary>The block came back from its pool: no slosh left, as on a new block, and the wave goes on.</summary>
    public void Restart()
    {
        wobbleAmountX = wobbleAmountZ = wobbleAmountToAddX = wobbleAmountToAddZ = pulse = 0f;
        time = StartTime;
        lastPos = velocity = lastRot = angularVelocity = Vector3.Zero;
        if (rend?.SharedMaterial is not null)
        {
            // Step writes the tilt only when called, so the old one would stay on the material
            // until then.
            rend.Material.SetFloat("_WobbleX", 0f);
            rend.Material.SetFloat("_WobbleZ", 0f);
        }
    }

    public void WobbleThis()
    {
        if (isWobbling) Step();
    }

    public IEnumerator<Wait> Relax()
    {
        while (!(wobbleAmountToAddX == 0.01f) && !float.IsNaN(wobbleAmountToAddX))
        {
            Step();
            yield return Wait.NextFrame;
        }
    }

    void Step()
    {
        var dt = Time.DeltaTime;
        time += dt;
        // With dt 0.02 and Recovery 1 the slosh keeps 98%; the upper limit stops a long frame from
        // carrying it past zero.
        var k = Math.Clamp(dt * Recovery, 0f, 1f);
        wobbleAmountToAddX = MathEx.Lerp(wobbleAmountToAddX, 0f, k);
        wobbleAmountToAddZ = MathEx.Lerp(wobbleAmountToAddZ, 0f, k);
        pulse = TwoPi * WobbleSpeed;
        var wave = MathF.Sin(pulse * time);
        wobbleAmountX = wobbleAmountToAddX * wave;
        wobbleAmountZ = wobbleAmountToAddZ * wave;
        if (rend?.SharedMaterial is not null)
        {
            rend.Material.SetFloat("_WobbleX", wobbleAmountX);
            rend.Material.SetFloat("_WobbleZ", wobbleAmountZ);
        }
        var position = Object.Position;
        var rotation = Object.EulerAngles;
        // Points against the movement; a frame of zero length keeps the last value instead of
        // dividing by zero.
        if (dt > 0f) velocity = (lastPos - position) / dt;
        angularVelocity = rotation - lastRot;
        // Moving right 0.1 in 0.02 s gives -5, times 0.03 is -0.15, held to -0.03. The limit is on
        // each push, not on the sum, and the push shows from the next Step.
        wobbleAmountToAddX += Math.Clamp((velocity.X + angularVelocity.Z * 0.2f) * MaxWobble, -MaxWobble, MaxWobble);
        wobbleAmountToAddZ += Math.Clamp((velocity.Z + angularVelocity.X * 0.2f) * MaxWobble, -MaxWobble, MaxWobble);
        lastPos = position;
        lastRot = rotation;
    }
}
