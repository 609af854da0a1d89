/*
 * Supplies the template label and the texts for the pop-up ring of FeedbackGraphic. Awake finds
 * the template, and the base Start hides it and copies it into the slots. Show picks a localised
 * text and hands it to ShowRaw, which takes the next slot and writes the text into it.
 */
using System.Numerics;
using Engine.UI;

/// <summary>Text pop-ups; the text label among its children is the template.</summary>
public abstract class FeedbackMessage : FeedbackGraphic<TextLabel>
{
    public TextLabel message = null!;

    protected override TextLabel Graphic => message;

    protected override void Awake() =>
        message = GetComponentInChildren<TextLabel>(includeInactive: true)
            ?? throw new InvalidOperationException($"{this} has no template text label among its children");

    /// <summary>One of the localised alternatives of <paramref name="key"/>, picked at random.</summary>
    public TextLabel Show(string key, Vector3 worldPosition)
    {
        var texts = LocalizationManager.LocalizeArray(key);
        return ShowRaw(texts[Scene.Random.Next(texts.Length)], worldPosition);
    }

    /// <summary>
    /// Shows the text as given, without a localisation lookup. The returned label belongs to the
    /// ring, and the tenth later pop-up takes it over.
    /// </summary>
    public TextLabel ShowRaw(string text, Vector3 worldPosition)
    {
        var shown = Show(worldPosition);
        shown.Text = text;
        return shown;
    }

    /// <summary>
    /// Runs once per slot during Start, so later changes to the template's text settings do not
    /// reach the copies.
    /// </summary>
    protected override void CopyLook(TextLabel template, TextLabel copy)
    {
        copy.FontSize = template.FontSize;
        copy.Alignment = template.Alignment;
        copy.Wrap = template.Wrap;
        copy.AutoSize = template.AutoSize;
        copy.MinFontSize = template.MinFontSize;
        copy.MaxFontSize = template.MaxFontSize;
    }
}
