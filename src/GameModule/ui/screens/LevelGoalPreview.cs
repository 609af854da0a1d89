using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The next level's goal on the home screen: one bottle per colour of the level, tinted with its
/// liquid, with the cells it needs. Read from the level's bottles each time home opens.
/// </summary>
public sealed class LevelGoalPreview : UiComponent
{
    public readonly List<LevelGoalSlot> slots = new();
    /// <summary>Canvas units between the middles of two bottles.</summary>
    public float spacing = 170f;

    readonly List<Bottle> bottles = new();

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        bottles.Clear();
        bottles.AddRange(Scene.FindAll<Bottle>());
        bottles.Sort((a, b) => a.Object.Position.X.CompareTo(b.Object.Position.X));
        var shown = Math.Min(bottles.Count, slots.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            slot.Object.SetActive(i < shown);
            if (i >= shown) continue;
            slot.Show(bottles[i].bottleColor, bottles[i].currentColor, bottles[i].maxBlocksPerBottle);
            slot.RectTransform.AnchoredPosition = new Vector2((i - (shown - 1) * 0.5f) * spacing, slot.RectTransform.AnchoredPosition.Y);
        }
    }
}
