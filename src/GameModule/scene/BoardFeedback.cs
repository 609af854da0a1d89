using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Feedback;
using Engine.Tweening;

/// <summary>Shorthands the board's scene code fills its feedback players with.</summary>
public static class BoardFeedback
{
    /// <summary>A new, empty player on <paramref name="holder"/>; one object may hold several.</summary>
    public static FeedbackPlayer Player(SceneObject holder) => holder.AddComponent<FeedbackPlayer>();

    /// <summary>Kicks scale (or another channel) by <paramref name="punch"/> and lets it swing back to rest.</summary>
    public static FeedbackPlayer Punch(this FeedbackPlayer player, SceneObject target, Vector3 punch, float duration,
        TransformChannel channel = TransformChannel.Scale, int vibrato = 6)
    {
        player.Add(new PunchEffect { Target = target, Channel = channel, Punch = punch, Duration = duration, Vibrato = vibrato });
        return player;
    }

    /// <summary>A punch of the position: a wiggle or a jolt that always comes back, without drawing random numbers.</summary>
    public static FeedbackPlayer Jolt(this FeedbackPlayer player, SceneObject target, Vector3 strength, float duration, int vibrato = 8) =>
        player.Punch(target, strength, duration, TransformChannel.Position, vibrato);

    public static FeedbackPlayer ScaleTo(this FeedbackPlayer player, SceneObject target, Vector3 to, float duration, Ease ease = Ease.OutQuad)
    {
        player.Add(new ScaleEffect { Target = target, To = to, Duration = duration, Ease = ease });
        return player;
    }

    public static FeedbackPlayer SetActive(this FeedbackPlayer player, SceneObject target, bool active)
    {
        player.Add(new SetActiveEffect { Target = target, Active = active });
        return player;
    }

    /// <summary>Shows <paramref name="target"/> and hides it again <paramref name="seconds"/> later; skipping to the end hides it.</summary>
    public static FeedbackPlayer ShowFor(this FeedbackPlayer player, SceneObject target, float seconds)
    {
        player.Add(new SetActiveEffect { Target = target, Active = true });
        player.Add(new SetActiveEffect { Target = target, Active = false, Delay = seconds });
        return player;
    }

    /// <summary>Plays a clip through the audio source of the player's object, which the players there share.</summary>
    public static FeedbackPlayer Sound(this FeedbackPlayer player, string clip)
    {
        var source = player.Object.GetComponent<AudioSource>() ?? player.Object.AddComponent<AudioSource>();
        player.Add(new PlaySoundEffect { Source = source, Clip = clip });
        return player;
    }
}
