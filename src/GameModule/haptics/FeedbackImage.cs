/*
 * Supplies the template image and the sprites for the pop-up ring of FeedbackGraphic; Awake finds
 * the template, which the base Start then hides and copies.
 */
using System.Numerics;
using Engine.UI;

/// <summary>Picture pop-ups; the image among its children is the template.</summary>
public class FeedbackImage : FeedbackGraphic<Image>
{
    public Image image = null!;

    protected override Image Graphic => image;

    protected override void Awake() =>
        image = GetComponentInChildren<Image>(includeInactive: true)
            ?? throw new InvalidOperationException($"{this} has no template image among its children");

    public Image Show(string sprite, Vector3 worldPosition)
    {
        var shown = Show(worldPosition);
        // A reused slot still holds the sprite of its previous pop-up, so it is set on every show.
        shown.Sprite = sprite;
        return shown;
    }

    protected override void CopyLook(Image template, Image copy) => copy.PreserveAspect = template.PreserveAspect;
}
