using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A short party behind a title: a burst of rays opens and keeps turning, confetti shoots out and
/// falls away. It starts when the level summary opens; its sound plays on the same event.
/// </summary>
public sealed class Celebration : Component
{
    const float RaysOpenSeconds = 0.45f;
    const float Drag = 1.6f;

    public RectTransform? rays;
    public readonly List<RectTransform> confetti = new();
    /// <summary>Seconds from the burst until the last confetti has faded.</summary>
    public float duration = 2.4f;
    public float raysTurnSpeed = 18f;
    /// <summary>Launch speed of the fastest confetti, canvas units per second.</summary>
    public float burstSpeed = 1500f;
    public float gravity = 1400f;

    // Its own generator: the party must not change the game's shared random sequence.
    readonly Random random = new(7);
    Vector2[] velocity = [];
    // Kept here rather than read back from each rectangle, which would place its chain again every step.
    Vector2[] position = [];
    float[] spin = [];
    Image?[] images = [];
    float elapsed = -1f;
    bool confettiHidden;

    protected override void Awake() => LevelSummaryStarted.AddListener(OnLevelSummaryStarted);

    protected override void OnDestroy() => LevelSummaryStarted.RemoveListener(OnLevelSummaryStarted);

    void OnLevelSummaryStarted(LevelSummaryStarted e) => Play();

    public bool IsPlaying => elapsed >= 0f && elapsed < duration;

    public void Play()
    {
        elapsed = 0f;
        confettiHidden = false;
        velocity = new Vector2[confetti.Count];
        position = new Vector2[confetti.Count];
        spin = new float[confetti.Count];
        images = new Image?[confetti.Count];
        for (var i = 0; i < confetti.Count; i++)
        {
            // Mostly up and outwards, a fountain rather than a ring.
            var angle = (random.NextSingle() * 200f - 10f) * MathEx.Deg2Rad;
            velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * burstSpeed * (0.45f + 0.55f * random.NextSingle());
            spin[i] = (random.NextSingle() * 2f - 1f) * 540f;
            confetti[i].AnchoredPosition = Vector2.Zero;
            confetti[i].Object.SetActive(true);
            images[i] = confetti[i].Object.GetComponent<Image>();
        }
        Step(0f);
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.UnscaledDeltaTime;
        Step(Time.UnscaledDeltaTime);
    }

    void Step(float dt)
    {
        if (rays is not null)
        {
            var open = MathF.Min(1f, elapsed / RaysOpenSeconds);
            rays.Object.LocalScale = new Vector3(1f - (1f - open) * (1f - open));
            rays.Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, elapsed * raysTurnSpeed * MathEx.Deg2Rad);
        }
        // Once the confetti has gone, only the rays turn on.
        if (confettiHidden) return;
        var fade = Math.Clamp((duration - elapsed) / (duration * 0.4f), 0f, 1f);
        for (var i = 0; i < confetti.Count; i++)
        {
            var piece = confetti[i];
            if (fade <= 0f)
            {
                piece.Object.SetActive(false);
                confettiHidden = true;
                continue;
            }
            velocity[i] = velocity[i] * MathF.Max(0f, 1f - Drag * dt) - new Vector2(0f, gravity * dt);
            position[i] += velocity[i] * dt;
            piece.AnchoredPosition = position[i];
            piece.Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin[i] * elapsed * MathEx.Deg2Rad);
            if (images[i] is { } image) image.Color = image.Color.WithAlpha(fade);
        }
    }
}
