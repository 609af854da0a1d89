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
    // The screens live as long as the scene: each is looked up once, not by a walk of the scene every look.
    readonly Dictionary<Type, Component> screens = new();

    public ScreenButtons(Scene scene) => this.scene = scene;

    public Vector2? PolicyAccept => At(Find<PolicyPanel>()?.acceptButton);

    public Vector2? Play => At(Find<HomePanel>()?.playButton);

    public Vector2? NextLevel => At(Find<LevelSummaryPanel>()?.nextLevelButtonBasic);

    /// <summary>Whichever revive the level controller offers: for currency or for an ad.</summary>
    public Vector2? Revive => Find<RevivePanel>() is { } p ? At(p.reviveButtonCurrency) ?? At(p.reviveButton) : null;

    public Vector2? DeclineRevive => Find<RevivePanel>() is { } p ? At(p.declineReviveButton) ?? At(p.declineReviveButtonBasic) : null;

    public Vector2? ClaimReward => At(Find<RewardPanel>()?.claimRewardBasicButton);

    public Vector2? RateLater => At(Find<RatePanel>()?.rateDeclineButton);

    public Vector2? Collection => At(Find<HomePanel>()?.collectionButton);

    public Vector2? UnlockRandom => At(Find<UnlockRandomCollectibleButton>()?.button);

    /// <summary>The collection's way back home.</summary>
    public Vector2? LeaveCollection => At(Find<CollectionPanel>()?.Object.GetComponentInChildren<BackToHomeButton>()?.Object.GetComponent<Button>());

    /// <summary>The level HUD's restart: the way out of a level that goes nowhere.</summary>
    public Vector2? Restart => At(Find<RestartButton>()?.Object.GetComponent<Button>());

    /// <summary>The live component of a type on an active object, as the scene's own lookup finds it.</summary>
    T? Find<T>() where T : Component
    {
        if (screens.TryGetValue(typeof(T), out var known) && !known.IsDestroyed)
            return known.Object.ActiveInHierarchy ? (T)known : null;
        var found = scene.FindFirst<T>();
        if (found is not null) screens[typeof(T)] = found;
        return found;
    }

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
