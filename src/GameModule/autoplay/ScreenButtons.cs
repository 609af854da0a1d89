using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The screens' buttons the built-in player presses, found by the screen components that own
/// them. A button counts only when a press at its centre would reach it: it is interactable and
/// the UI's own hit test finds it there, above whatever else is on screen.
/// </summary>
public sealed class ScreenButtons
{
    readonly Scene scene;

    public ScreenButtons(Scene scene) => this.scene = scene;

    public Vector2? PolicyAccept => At(scene.FindFirst<PolicyPanel>()?.acceptButton);

    public Vector2? Play => At(scene.FindFirst<HomePanel>()?.playButton);

    public Vector2? NextLevel => At(scene.FindFirst<LevelSummaryPanel>()?.nextLevelButtonBasic);

    /// <summary>Whichever revive the level controller offers: for currency or for an ad.</summary>
    public Vector2? Revive => scene.FindFirst<RevivePanel>() is { } p ? At(p.reviveButtonCurrency) ?? At(p.reviveButton) : null;

    public Vector2? DeclineRevive => scene.FindFirst<RevivePanel>() is { } p ? At(p.declineReviveButton) ?? At(p.declineReviveButtonBasic) : null;

    public Vector2? ClaimReward => At(scene.FindFirst<RewardPanel>()?.claimRewardBasicButton);

    public Vector2? RateLater => At(scene.FindFirst<RatePanel>()?.rateDeclineButton);

    public Vector2? Collection => At(scene.FindFirst<HomePanel>()?.collectionButton);

    public Vector2? UnlockRandom => At(scene.FindFirst<UnlockRandomCollectibleButton>()?.button);

    /// <summary>The collection's way back home.</summary>
    public Vector2? LeaveCollection => At(scene.FindFirst<CollectionPanel>()?.Object.GetComponentInChildren<BackToHomeButton>()?.Object.GetComponent<Button>());

    /// <summary>The level HUD's restart: the way out of a level that goes nowhere.</summary>
    public Vector2? Restart => At(scene.FindFirst<RestartButton>()?.Object.GetComponent<Button>());

    Vector2? At(Button? button)
    {
        if (button is null || !button.IsInteractable) return null;
        var rect = button.Object.GetComponent<RectTransform>();
        if (rect is null) return null;
        var centre = rect.ScreenRect.Center;
        return Reaches(button, centre) ? centre : null;
    }

    bool Reaches(Button button, Vector2 point)
    {
        for (var o = scene.Ui.Raycast(point)?.Object; o is not null; o = o.Parent)
        {
            var b = o.GetComponent<Button>();
            if (b is not null) return ReferenceEquals(b, button);
        }
        return false;
    }
}
