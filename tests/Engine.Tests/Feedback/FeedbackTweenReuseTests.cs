using System.Numerics;
using Engine.Feedback;
using Engine.Tests.Tweening;
using Engine.Tweening;

namespace Engine.Tests.Feedback;

/// <summary>
/// A scene has many players that play now and then (a block's punch, a bottle's flash): between
/// plays an effect holds no tween, so the players share what the pool has instead of each keeping one.
/// </summary>
public class FeedbackTweenReuseTests
{
    readonly Stage stage = new();

    [Theory]
    [InlineData("ended")]
    [InlineData("stopped")]
    [InlineData("skipped to its end")]
    public void A_play_that_is_over_gives_its_tween_back_and_plays_again_as_new(string how)
    {
        var box = stage.Box();
        var player = box.AddComponent<FeedbackPlayer>();
        player.Add(new PunchEffect { Punch = Vector3.One, Duration = 0.5f });
        stage.Frames(1);

        player.Play();
        stage.Run(0.1f);
        switch (how)
        {
            case "ended": stage.Run(1f); break;
            case "stopped": player.Stop(); break;
            default: player.SkipToEnd(); break;
        }
        stage.Frames(1); // the engine drops an ended tween from its list in its step

        var spare = stage.Scene.Tweens.Pool.Take<PunchTween>();
        Assert.NotNull(spare);
        stage.Scene.Tweens.Pool.Give(spare);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
        player.Play();
        stage.Run(0.1f);
        Assert.NotEqual(Vector3.Zero, box.LocalPosition);
        stage.Run(1f);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
    }
}
