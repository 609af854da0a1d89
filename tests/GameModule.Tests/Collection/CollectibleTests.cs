/*
 * Checks how a collectible's id and unlock state follow from its object's name, its type and the
 * stored game state. Items are made as bare scene objects, unlocked, and then compared with the
 * stored savables and the recorded events.
 */
using Engine;

namespace GameModule.Tests.Collections;

public sealed class CollectibleTests : ServiceFixture
{
    Collectible Item(string name, CollectibleType type)
    {
        var item = Scene.CreateObject(name).AddComponent<Collectible>();
        item.type = type;
        return item;
    }

    static CollectionSavable Stored => GameState.Default.Get<CollectionSavable>();

    [Fact]
    public void An_item_of_type_none_is_unlocked_without_any_stored_entry()
    {
        // Type None is unlocked by its type alone, which is why the store still has no entry for
        // "Plain" below.
        Assert.True(Item("Plain", CollectibleType.None).IsUnlocked);
        Assert.False(Item("Bought", CollectibleType.Currency).IsUnlocked);
        Assert.False(Stored.IsUnlocked("Plain"));
    }

    [Fact]
    public void A_copy_shares_its_templates_id_and_unlock_state()
    {
        var template = Item("Lagoon", CollectibleType.Currency);
        // UniqueId drops the instance tag from the object's name, so copy and template look up the
        // same stored entry.
        var copy = Item("Lagoon" + Collectible.InstanceTag, CollectibleType.Currency);
        Assert.Equal("Lagoon", copy.UniqueId);

        copy.Unlock();

        Assert.True(template.IsUnlocked);
        Assert.Equal("Lagoon", GameState.Default.Get<LastUnlockedCollectibleSavable>().Value);
    }

    [Fact]
    public void Unlocking_stores_the_id_and_announces_it_by_id_and_type_unless_silent()
    {
        var unlocked = Record<CollectibleUnlocked>();
        Item("Ember", CollectibleType.RewardProgress).Unlock();
        // Passing false still stores the id and the last unlocked item; only the event is left
        // out, so the record holds Ember alone.
        Item("Slate", CollectibleType.Currency).Unlock(false);

        var e = Assert.Single(unlocked);
        Assert.Equal(("Ember", CollectibleType.RewardProgress), (e.CollectibleId, e.CollectibleType));
        Assert.True(Stored.IsUnlocked("Slate"));
        Assert.Equal("Slate", GameState.Default.Get<LastUnlockedCollectibleSavable>().Value);
    }

    [Fact]
    public void Unlocking_again_announces_it_again_but_changes_nothing_stored()
    {
        var item = Item("Ember", CollectibleType.Currency);
        item.Unlock();
        // Both recordings start after the first unlock, so they hold only what the second call
        // raises.
        var unlocked = Record<CollectibleUnlocked>();
        var changes = Record<SavableChanged>();

        item.Unlock();

        Assert.Single(unlocked);
        Assert.Empty(changes);
    }
}
