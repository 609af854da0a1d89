/*
 * Plays the collection through the real screens: taps on named buttons and slots, then checks on
 * the scene, the stored state and the balance. Most tests open the panel from home and act on its
 * slots or on the random unlock button; others watch the toast and the home badge. A restart is
 * played by quitting the world and building another on the same data folder, so what the second
 * one shows must have come from the save.
 */
using Engine;
using Engine.Rendering;
using GameModule.Tests.Screens;

namespace GameModule.Tests.Collections;

/// <summary>The collection as a player uses it: opened from home, items touched, a random unlock bought.</summary>
public sealed class CollectionScenarioTests : IDisposable
{
    /// <summary>
    /// Kept for the whole test so that a second world can read what the first one saved.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "brimful-collection-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because the restart tests replace it; Dispose then ends whichever world is
    /// current.
    /// </summary>
    GameWorld world;

    public CollectionScenarioTests()
    {
        world = new GameWorld(dataDir);
        world.AcceptPolicy();
    }

    static Collection Items => Collection.Instance!;

    static Collectible Item(string id) => Items.Find(id)!;

    static ThemeLook LookOf(string id) => ((ItemCollection)Items).LookOf(id)!;

    void OpenCollection()
    {
        world.Tap("Collection Button");
        world.RunUntil(world.IsShown<CollectionPanel>);
    }

    /// <summary>What the scene draws now, read from its camera and renderers.</summary>
    (Color Background, Color Frame, Color Glass, Mesh? Bottle, Color BottleGlass) Drawn()
    {
        var frame = world.Scene.Roots.First(r => r.Name == "BoardFrame").FindChild("Back")!.GetComponent<MeshRenderer>()!;
        var bottle = world.Scene.FindAll<Bottle>()[0].GetComponent<MeshRenderer>()!;
        // The blocks' glass is read from the material the theme component holds, not from a block
        // in the scene.
        var block = world.Find<FeaturedTheme>().blockGlass!;
        return (world.Scene.Rendering.MainCamera!.BackgroundColor, frame.SharedMaterial!.Color, block.Color, bottle.Mesh, bottle.SharedMaterial!.Color);
    }

    /// <summary>
    /// The order must match the tuple from Drawn, since the two are compared position by position.
    /// </summary>
    static (Color, Color, Color, Mesh?, Color) Expected(ThemeLook look) =>
        (look.Background, look.FrameBack, look.Glass, BottleShapes.Shell(look.BottleShape), look.BottleGlass);

    [Fact]
    public void Featuring_an_unlocked_theme_changes_what_the_scene_draws_and_lasts_across_a_restart()
    {
        // Unlocked but not featured: the scene must still have the default look until the slot is
        // tapped.
        Item("Lagoon").Unlock(false);
        var first = Drawn();
        Assert.Equal(Expected(ThemeLook.Default), first);
        OpenCollection();

        // Slot names count from 1 while the elements list counts from 0, so "Slot 2" is
        // elements[1].
        world.Tap("Slot 2");
        world.Frames(1);

        Assert.Equal("Lagoon", GameState.Default.Get<ItemFeaturedSavable>().Value);
        Assert.Equal(Expected(LookOf("Lagoon")), Drawn());
        world.BackKey();
        world.RunUntil(world.IsShown<HomePanel>);

        world.Quit();
        // The same folder makes this a restart: the look must come back from the save with no tap.
        world = new GameWorld(dataDir);
        world.Frames(2);
        Assert.Equal(Expected(LookOf("Lagoon")), Drawn());
        // Starting a level must not put the default look back.
        world.Play();
        Assert.Equal(Expected(LookOf("Lagoon")), Drawn());
    }

    [Fact]
    public void A_locked_item_takes_the_border_but_is_not_remembered_and_touching_the_chosen_one_again_does_nothing()
    {
        var changes = new List<string>();
        Action<CurrencyItemChanged> onChanged = e => changes.Add(e.UniqueId);
        // The event's listeners are static, so this one is removed in the finally block; left in
        // place, it would go on receiving events from later tests.
        CurrencyItemChanged.AddListener(onChanged);
        try
        {
            OpenCollection();
            var slots = world.Find<CollectionPanel>().sections[0].elements;
            Assert.True(slots[0].IsBordered);
            Assert.True(Item("Default").IsUnlocked); // the first shop slot grants the game's own look

            // This item is locked: the border moves to it, but the stored featured id stays
            // "Default".
            world.Tap("Slot 3");
            Assert.True(slots[2].IsBordered);
            Assert.False(slots[0].IsBordered);
            Assert.Equal("Default", GameState.Default.Get<ItemFeaturedSavable>().Value);

            world.Tap("Slot 1");
            // Going back to slot 1 may raise changes of its own; clearing leaves only those of the
            // repeated tap.
            changes.Clear();
            world.Tap("Slot 1");
            Assert.Empty(changes);
        }
        finally
        {
            CurrencyItemChanged.RemoveListener(onChanged);
        }
    }

    [Fact]
    public void The_random_unlock_takes_its_price_only_when_covered_and_unlocks_a_locked_shop_item()
    {
        var cost = SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset).Value;
        // One short of the price, the largest balance that must still be refused.
        world.Balance = cost - 1;
        OpenCollection();
        var button = world.Find<UnlockRandomCollectibleButton>();
        Assert.False(world.Button("Unlock Random Button").IsInteractable);
        Assert.True(button.inactiveOverlay!.Enabled);
        // Ids are listed before the purchase, so that the item won can be found afterwards as the
        // one no longer locked.
        var lockedShop = Items.Locked(CollectibleType.Currency).Select(c => c.UniqueId).ToList();
        var lockedRewards = Items.Locked(CollectibleType.RewardProgress).Count;
        // A touch at the centre of the disabled button must neither take money nor unlock
        // anything.
        world.TapAt(world.Button("Unlock Random Button").RectTransform.ScreenRect.Center);
        Assert.Equal(cost - 1, world.Balance);
        Assert.Equal(lockedShop.Count, Items.Locked(CollectibleType.Currency).Count);

        world.Balance = cost + 5;
        Assert.True(world.Button("Unlock Random Button").IsInteractable);
        world.Tap("Unlock Random Button");
        // The price is taken at the tap, while the draw is still running and isBlock is set: cost
        // + 5 leaves 5.
        Assert.Equal(5, world.Balance);
        Assert.True(UnlockRandomCollectibleButton.isBlock);
        world.RunUntil(() => !UnlockRandomCollectibleButton.isBlock, maxSeconds: 5f);

        // Exactly one item that was locked before is now open, and it has also become the featured
        // one.
        var won = Assert.Single(lockedShop, id => Item(id).IsUnlocked);
        Assert.Equal(won, GameState.Default.Get<ItemFeaturedSavable>().Value);
        Assert.Equal(lockedRewards, Items.Locked(CollectibleType.RewardProgress).Count);
        Assert.False(world.Button("Unlock Random Button").IsInteractable);
    }

    [Fact]
    public void With_one_shop_item_left_the_unlock_is_at_once_and_then_the_button_stays_off()
    {
        // Leaves a single locked shop item; Single on the next line throws if there is any other
        // number.
        foreach (var c in Items.Locked(CollectibleType.Currency).SkipLast(1)) c.Unlock(false);
        var last = Items.Locked(CollectibleType.Currency).Single();
        // Money for five unlocks, so the button cannot end up off for want of balance, only
        // because nothing is left to unlock.
        world.Balance = 5 * SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset).Value;
        OpenCollection();

        var balance = world.Balance;
        world.Tap("Unlock Random Button");

        // Opening the collection grants the default item by itself, so the last one must be
        // another for the purchase to prove anything.
        Assert.NotEqual("Default", last.UniqueId);
        Assert.True(last.IsUnlocked);
        Assert.Equal(balance - SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset).Value, world.Balance);
        // With one candidate there is no draw to wait for, so the block is already off right after
        // the tap.
        Assert.False(UnlockRandomCollectibleButton.isBlock);
        Assert.False(world.Button("Unlock Random Button").IsInteractable);
    }

    [Fact]
    public void The_unlock_toast_hides_three_seconds_after_the_last_unlock()
    {
        Item("Ember").Unlock();
        world.Seconds(2f);
        Item("Candy").Unlock();
        // Four seconds after the first unlock but two after the second: the toast is still up only
        // if the second restarted its three seconds. The later 1.5 seconds make it 3.5, past the
        // limit.
        world.Seconds(2f);
        Assert.True(world.Find<CollectibleUnlockedToast>().isShown);
        world.Seconds(1.5f);
        Assert.False(world.Find<CollectibleUnlockedToast>().isShown);
    }

    [Fact]
    public void The_home_badge_lights_when_a_random_unlock_is_affordable_or_an_item_is_new()
    {
        var badge = world.Find<ShopButtonNotification>();
        Assert.False(badge.IsLit);
        Item("Aurora").Unlock();
        Assert.True(badge.IsLit);
        // Visiting the collection is what clears the mark of a new item, so the badge is dark on
        // the way back.
        OpenCollection();
        world.BackKey();
        world.RunUntil(world.IsShown<HomePanel>);
        Assert.False(badge.IsLit);

        // Exactly the price is enough. The new world must light its badge from the saved balance,
        // with no new item to light it.
        world.Balance = SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset).Value;
        world.Quit();
        world = new GameWorld(dataDir);
        world.Frames(2);
        Assert.True(world.Find<ShopButtonNotification>().IsLit);
    }

    public void Dispose()
    {
        world.Dispose();
        // The field only names the folder without creating it, and deleting a missing folder would
        // throw.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
