using System.Numerics;
using Engine;
using Engine.Feedback;
using Engine.UI;
using Engine.Rendering;

/// <summary>A bottle of one colour that fills with the liquid of cleared blocks.</summary>
public sealed class Bottle : Component
{
    public BottleSettings bottleSettings = new();
    public SceneObject? bottleInside;
    public Material? bottleMat;
    public float outX;
    public float inY;
    public float minLiquid;
    public float maxLiquid = 1f;
    public float currentLiquid;
    public SceneObject? bubbleExplodePosition;
    public string bottleColor = "";
    public Color currentColor;
    public int bottleFillInPercentage;
    public TextLabel? percentage;
    public FeedbackPlayer? completeFeedbacks;
    public FeedbackPlayer? fillFeedbacks;
    public bool filling;
    public bool filled;
    public int maxBlocksPerBottle = 1;
    /// <summary>Cells of liquid received until the bottle was full (the bar of the level counts them).</summary>
    public int cellsReceived;
    public LevelInfoPanel? levelInfoPanel;
    public Template? infoElementTemplate;
    public InfoElement? bottleUIElement;

    // Every new block looks its bottle up as it starts, several per line; walking the whole
    // scene for each cost more than the rest of the block's start.
    static readonly List<Bottle> inPlay = new();

    // The label changes with every bubble that arrives: its texts are made with the bottle and kept,
    // up to where the last bubble, of up to four cells, may carry a bottle of one cell.
    const string PercentFormat = "{0}%";
    const int MostPercent = 500;

    static string Percent(int p) => LocalizationManager.Format(PercentFormat, p);

    /// <summary>The first bottle of <paramref name="color"/> in play in the scene (a level has one of each colour).</summary>
    public static Bottle? Find(Scene scene, string? color)
    {
        for (var i = 0; i < inPlay.Count; i++)
            if (inPlay[i].bottleColor == color && inPlay[i].Scene == scene) return inPlay[i];
        return null;
    }

    /// <summary>Every bottle in play, of every scene.</summary>
    public static IReadOnlyList<Bottle> InPlay => inPlay;

    protected override void OnEnable() => inPlay.Add(this);

    protected override void OnDisable() => inPlay.Remove(this);

    protected override void Awake()
    {
        LocalizationManager.WarmNumbers(PercentFormat, MostPercent);
        if (bottleInside?.GetComponent<MeshRenderer>() is { } body)
        {
            bottleColor = bottleSettings.colorName;
            if (bottleSettings.MaterialFor(bottleColor) is { } liquid) body.Material = liquid;
            bottleMat = body.Material;
            currentColor = bottleMat.GetColor("_TopColor");
            bottleMat.SetVector("_RemapX", new Vector4(outX, 1f, 0f, 0f));
            bottleMat.SetVector("_RemapY", new Vector4(0f, inY, 0f, 5f));
            bottleMat.SetFloat("_Fill", minLiquid);
            if (percentage is not null) percentage.Text = Percent(bottleFillInPercentage);
        }
        filling = false;
        levelInfoPanel = FindFirst<LevelInfoPanel>();
        if (levelInfoPanel is null || infoElementTemplate is null) return;
        var row = Scene.Create(infoElementTemplate, levelInfoPanel.Object.Position, Quaternion.Identity);
        bottleUIElement = row.RequireComponent<InfoElement>();
        bottleUIElement.colorName = bottleColor;
        bottleUIElement.SetLevelInfoElement(maxBlocksPerBottle, currentColor);
        if (levelInfoPanel.verticalLayout is not null) row.SetParent(levelInfoPanel.verticalLayout, keepWorldPosition: true);
        row.LocalScale = Vector3.One;
    }

    public void AddLiquidSimple(int bubblesTotal)
    {
        if (filled) return;
        cellsReceived += bubblesTotal;
        if (currentLiquid < maxLiquid)
        {
            // Single precision in this order: twelve twelfths stay just below one.
            var step = 1f / maxBlocksPerBottle;
            var added = step * bubblesTotal;
            currentLiquid = currentLiquid + added;
            bottleFillInPercentage = (int)MathF.Round(currentLiquid * 100f, MidpointRounding.ToEven);
            if (percentage is not null) percentage.Text = Percent(bottleFillInPercentage);
            fillFeedbacks?.Play();
            bottleMat?.SetFloat("_Fill", currentLiquid);
        }
        bottleUIElement?.UpdateElementInfo(bubblesTotal);
        if (currentLiquid >= maxLiquid)
        {
            filled = true;
            bottleUIElement?.filledFeedBack?.Play();
            completeFeedbacks?.Play();
            GameManager.instance?.gameActions.m_OnBottleFilled.Invoke();
        }
    }
}
