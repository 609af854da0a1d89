using Engine;
using Engine.Feedback;
using Engine.UI;

/// <summary>A bottle's row in the level info panel: its colour and cells received against needed.</summary>
public sealed class InfoElement : Component
{
    public int maxBlocks;
    /// <summary>The liquid of the row's bottle; its colour-blind symbol shows it.</summary>
    public string colorName = "";
    public int blocksFilled;
    public TextLabel? totalBlocksNeeded;
    public Image? elementImg;
    public FeedbackPlayer? filledFeedBack;
    public FeedbackPlayer? addLiquidFeedBack;
    string shownFormat = "{0}";

    public void SetLevelInfoElement(int maximumBlocksInBottle, Color currentBottleColor)
    {
        maxBlocks = maximumBlocksInBottle;
        shownFormat = "{0}/" + maximumBlocksInBottle; // the counts are then texts kept once made, not new per bubble
        if (totalBlocksNeeded is not null) totalBlocksNeeded.Text = LocalizationManager.Format(shownFormat, 0);
        if (elementImg is not null) elementImg.Color = currentBottleColor;
    }

    public void UpdateElementInfo(int currentBlockAmount)
    {
        blocksFilled += currentBlockAmount;
        if (blocksFilled > maxBlocks)
        {
            if (totalBlocksNeeded is not null) totalBlocksNeeded.Text = LocalizationManager.Format(shownFormat, maxBlocks);
            return;
        }
        if (totalBlocksNeeded is not null) totalBlocksNeeded.Text = LocalizationManager.Format(shownFormat, blocksFilled);
        addLiquidFeedBack?.Play();
    }
}
