using Engine.Tweening;
using Engine.Rendering;

/// <summary>A bottle's colour name and the ten bottle liquids.</summary>
public sealed class BottleSettings
{
    public float liquidUpdateTime;
    public string liquidFill = ClipNames.BottleFill;
    public string filledComplete = ClipNames.BottleFull;
    public Ease movementEase = Ease.OutQuad;
    public Ease scaleEase = Ease.OutBack;
    public string colorName = "";
    public Material? redMat, greenMat, yellowMat, blueMat, blackMat, brownMat, whiteMat, violetMat, pinkMat, orangeMat;

    public Material? MaterialFor(string name) => LiquidColors.Find(name) is { } color ? color.BottleLiquid(this) : null;

    /// <summary>The same materials with another colour name: one settings asset per bottle.</summary>
    public BottleSettings WithColor(string name)
    {
        var copy = (BottleSettings)MemberwiseClone();
        copy.colorName = name;
        return copy;
    }
}
