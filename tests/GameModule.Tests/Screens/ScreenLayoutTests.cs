/*
 * Walks one game through its screens in the order a player can reach them and runs the layout
 * check on each, once per window size. The walk is a single chain: each step relies on the screen
 * and the saved state the previous one left. Problems are collected along the way and judged at
 * the end, so one run reports the faults of all the screens it visited.
 */
using System.Numerics;
using Engine.UI;

namespace GameModule.Tests.Screens;

/// <summary>Every screen a player meets, laid out on small and usual windows: no text or control overlaps another or is cut.</summary>
public sealed class ScreenLayoutTests
{
    [Theory]
    [InlineData(400, 300)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_screen_keeps_its_texts_and_controls_apart_and_whole(int width, int height)
    {
        using var w = new GameWorld();
        w.Scene.Input.ScreenSize = new Vector2(width, height);
        var problems = new List<string>();
        void Look(string screen)
        {
            // Lets 1.5 seconds of game time pass before measuring, so the check does not catch a
            // screen that has only just been asked for.
            w.Seconds(1.5f);
            problems.AddRange(LayoutCheck.Run(w.Scene, screen));
        }

        // Pressed directly: a button the layout pushed off screen is reported, not a reason to stop looking.
        void Press(string name)
        {
            ((IPointerClickHandler)w.Button(name)).OnPointerClick(default);
            w.Frames(2);
        }

        w.Frames(2);
        Look("policy");
        Press("Accept Button");
        w.RunUntil(w.IsShown<HomePanel>);
        Look("home");
        Press("Settings Button");
        Look("settings");
        Press("Close Button");
        w.RunUntil(w.IsShown<HomePanel>);
        new DeveloperPanelRequested().Invoke();
        Look("developer");
        Press("Visual Settings Button");
        Look("visual settings");
        Press("Visual Close Button");
        w.Seconds(0.5f);
        Press("Back Button");
        w.RunUntil(w.IsShown<HomePanel>);
        Press("Collection Button");
        Look("collection shop");
        // The tab is a Toggle and not a button, so it is switched through its value instead of
        // through Press.
        w.Scene.FindAll<Toggle>().Find(t => t.Object.Name == "RewardProgress Tab")!.IsOn = true;
        Look("collection rewards");
        Press("Collection Home Button");
        w.RunUntil(w.IsShown<HomePanel>);

        // One short of full, so the score added below fills the meter and the summary leads on to
        // the reward screen.
        GameState.Default.Get<RewardProgressSavable>().Value = RewardProgressSavable.Full - 1;
        Press("Play Button");
        w.RunUntil(w.IsShown<LevelPanel>);
        w.Seconds(3f);
        Look("tutorial");
        w.Manager.AddScore(5000);
        w.FillEveryBottle();
        // The summary's buttons take input only some time after it opens, and a press before that
        // would not stand for what a player can do.
        w.RunUntil(() => w.Button("Next Level Button").IsInteractable);
        Look("summary");
        Press("Next Level Button");
        w.RunUntil(() => w.Button("Claim Button").IsInteractable);
        Look("reward");
        Press("Claim Button");
        w.RunUntil(w.IsShown<HomePanel>, 20f);

        // From this index the won level is followed by the rate screen, which the steps below wait
        // for.
        w.LevelIndex = 3;
        Press("Play Button");
        w.RunUntil(w.IsShown<LevelPanel>);
        w.Seconds(3f);
        Look("level");
        w.Manager.AddScore(100);
        w.FillEveryBottle();
        w.RunUntil(() => w.Button("Next Level Button").IsInteractable);
        Press("Next Level Button");
        w.RunUntil(w.IsShown<RatePanel>);
        Look("rate");
        Press("Rate Decline Button");
        w.RunUntil(w.IsShown<HomePanel>);

        Press("Play Button");
        w.RunUntil(w.IsShown<LevelPanel>);
        w.Seconds(3f);
        // Loses the level instead of winning it, which is the way to the revive screen.
        w.Overflow();
        w.RunUntil(() => w.Button("Decline Button").IsInteractable);
        Look("revive");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
