/*
 * Runs groups of small effects on scene objects, materials and sound. A FeedbackPlayer starts its
 * effects together in one Play call and counts as playing while any of them does. Most effects
 * hold a tween from the scene's TweenRunner, which must exist, and the motion then happens as that
 * runner steps. An effect replayed while busy first ends or kills its old tween, so that two
 * tweens do not write the same value. PlaySound has no tween and only raises an event.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace BoardStandIns;

/// <summary>An ordered list of small effects started by one Play.</summary>
public sealed class FeedbackPlayer
{
    readonly List<FeedbackEffect> effects = new();

    public FeedbackPlayer(string name) => Name = name;

    public string Name { get; }
    public int PlayCount { get; private set; }
    public IReadOnlyList<FeedbackEffect> Effects => effects;

    public FeedbackPlayer Add(FeedbackEffect effect)
    {
        effects.Add(effect);
        return this;
    }

    public void Play()
    {
        PlayCount++;
        // Effects start in the order they were added, without waiting for each other, so a later
        // one sees what an earlier one changed at once, such as the active state.
        for (var i = 0; i < effects.Count; i++) effects[i].Play();
    }

    public bool IsPlaying
    {
        get
        {
            for (var i = 0; i < effects.Count; i++)
                if (effects[i].IsPlaying) return true;
            return false;
        }
    }

    /// <summary>Leaves every effect in its final state at once.</summary>
    public void SkipToEnd()
    {
        // Completing a tween also runs its completion callback, which is what restores a rest
        // value or undoes a timed SetActive; effects with no live tween are left as they are.
        for (var i = 0; i < effects.Count; i++) effects[i].SkipToEnd();
    }

    public override string ToString() => Name;
}

public abstract class FeedbackEffect
{
    public abstract void Play();
    public abstract bool IsPlaying { get; }
    public abstract void SkipToEnd();
}

/// <summary>Base of the effects that tween one object.</summary>
public abstract class TweenEffect : FeedbackEffect
{
    protected TweenEffect(SceneObject target, float duration)
    {
        Target = target;
        Duration = duration;
    }

    protected Tween? Running { get; set; }
    public SceneObject Target { get; }
    public float Duration { get; }

    /// <summary>
    /// Looked up in the target's scene on each use; throws if that scene has no TweenRunner.
    /// </summary>
    protected TweenRunner Runner => TweenRunner.Of(Target.Scene);

    public override bool IsPlaying => Running is { IsAlive: true };

    public override void SkipToEnd() => Running?.Complete();
}

/// <summary>Grows the object's scale by a punch and settles back.</summary>
public sealed class PunchScale : TweenEffect
{
    readonly Vector3 punch;
    Vector3 rest = Vector3.One;

    public PunchScale(SceneObject target, Vector3 punch, float duration) : base(target, duration) => this.punch = punch;

    public override void Play()
    {
        // Completing the old punch puts the scale back to rest before rest is read again.
        // Otherwise a quick second Play would take a half-punched scale as the new rest, and the
        // object would stay enlarged.
        if (IsPlaying) Running!.Complete();
        if (Target.IsDestroyed) return;
        rest = Target.LocalScale;
        Running = Runner.Start(Target, Duration, t =>
        {
            // Zero at both ends, with the second half damped: at t = 0.5 the factor is 1 * 0.75,
            // so a punch of 0.2 adds 0.15 to the scale.
            var wave = MathF.Sin(t * MathF.PI) * (1f - t * 0.5f);
            Target.LocalScale = rest + punch * wave;
        }).SetEase(Ease.Linear).OnComplete(() => Target.LocalScale = rest);
    }
}

/// <summary>Shakes the object's local position and returns it where it was.</summary>
public sealed class ShakePosition : TweenEffect
{
    readonly Vector3 strength;
    readonly float cycles;
    Vector3 rest;

    public ShakePosition(SceneObject target, Vector3 strength, float duration, float cycles = 4f) : base(target, duration)
    {
        this.strength = strength;
        this.cycles = cycles;
    }

    public override void Play()
    {
        // Ends the running shake at its rest position first, so repeated plays do not make the
        // object drift.
        if (IsPlaying) Running!.Complete();
        if (Target.IsDestroyed) return;
        rest = Target.LocalPosition;
        Running = Runner.Start(Target, Duration, t =>
        {
            // The factor 1 - t brings the offset to zero at the end even when cycles is not a
            // whole number. With 4 cycles the first peak is at t = 1/16, at 0.9375 of strength.
            var wave = MathF.Sin(t * cycles * 2f * MathF.PI) * (1f - t);
            Target.LocalPosition = rest + strength * wave;
        }).SetEase(Ease.Linear).OnComplete(() => Target.LocalPosition = rest);
    }
}

/// <summary>Tweens the object's scale to a value (0 hides a body, 1 brings it back).</summary>
public sealed class ScaleTo : TweenEffect
{
    readonly Vector3 to;
    readonly Ease ease;

    public ScaleTo(SceneObject target, Vector3 to, float duration, Ease ease = Ease.OutQuad) : base(target, duration)
    {
        this.to = to;
        this.ease = ease;
    }

    public override void Play()
    {
        if (Target.IsDestroyed) return;
        // Killed and not completed: the new tween reads its start scale when it begins, so a
        // change of direction midway carries on from the current size without a jump.
        Running?.Kill();
        Running = Runner.Scale(Target, to, Duration).SetEase(ease);
    }
}

/// <summary>Shows or hides an object; with a hold time, undoes it afterwards.</summary>
public sealed class SetActive : TweenEffect
{
    readonly bool active;

    public SetActive(SceneObject target, bool active, float hold = 0f) : base(target, hold) => this.active = active;

    public override void Play()
    {
        if (Target.IsDestroyed) return;
        // Drops a pending undo, so playing again during the hold starts the hold anew.
        Running?.Kill();
        Target.SetActive(active);
        // The tween has no target, so killing the object's tweens does not cancel the undo; that
        // is why Undo checks for a destroyed object itself. A hold of zero makes no tween and the
        // change stays.
        if (Duration > 0f) Running = Runner.Start(null, Duration, _ => { }).OnComplete(Undo);
    }

    void Undo()
    {
        // Sets the opposite of active, not the state from before Play; SkipToEnd reaches this too
        // while the hold runs.
        if (!Target.IsDestroyed) Target.SetActive(!active);
    }
}

/// <summary>Flashes a colour property of a renderer's material and fades it back.</summary>
public sealed class FlashColor : FeedbackEffect
{
    readonly MeshRenderer renderer;
    readonly string property;
    readonly Color flash;
    readonly float duration;
    Tween? running;
    Color rest;

    public FlashColor(MeshRenderer renderer, string property, Color flash, float duration)
    {
        this.renderer = renderer;
        this.property = property;
        this.flash = flash;
        this.duration = duration;
    }

    public override bool IsPlaying => running is { IsAlive: true };

    public override void Play()
    {
        if (renderer.IsDestroyed) return;
        // Restores the resting colour before it is read below; otherwise a half-faded flash would
        // become the new rest.
        if (IsPlaying) running!.Complete();
        var material = renderer.Material;
        rest = material.GetColor(property);
        running = TweenRunner.Of(renderer.Scene)
            .Start(null, duration, t => material.SetColor(property, Color.Lerp(flash, rest, t)))
            .OnComplete(() => material.SetColor(property, rest));
    }

    public override void SkipToEnd() => running?.Complete();
}

/// <summary>Asks for a sound by clip name; the host's sound output plays it.</summary>
public sealed class PlaySound : FeedbackEffect
{
    public PlaySound(string clip, float volume = 1f, float pitch = 1f)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
    }

    public string? Clip { get; set; }
    public float Volume { get; }
    public float Pitch { get; }

    /// <summary>Where sound cues go; the desktop hooks its mixer here.</summary>
    public static event Action<string, float, float>? Requested;

    /// <summary>
    /// Sound length is not tracked, so a clip does not keep its player in the playing state.
    /// </summary>
    public override bool IsPlaying => false;

    public override void Play()
    {
        if (!string.IsNullOrEmpty(Clip)) Requested?.Invoke(Clip, Volume, Pitch);
    }

    public override void SkipToEnd() { }
}
