using Engine;
using Engine.UI;
using Engine.Rendering;

/// <summary>Gives a new block its colour as soon as it is created, before the block starts.</summary>
public sealed class BlockColor : Component
{
    public TetrisBlockMovement? tbm;
    public string currentBlockColor = "";
    public Image? blockIcon;
    public ColorSettings? _colorSettings;

    protected override void Awake()
    {
        tbm = GetComponent<TetrisBlockMovement>();
        var name = ColorManager.Find(Scene)?.GenerateRandomBlockColor();
        blockIcon = GetComponentInChildren<Image>(includeInactive: true);
        if (name is null || !LiquidColors.IsColor(name)) return;
        var liquid = tbm?.blockSettings?.LiquidFor(name);
        var body = tbm?.liquidContainer?.GetComponent<MeshRenderer>();
        if (liquid is not null && body is not null) body.Material = liquid;
        currentBlockColor = name;
        if (blockIcon is not null && _colorSettings?.TintFor(name) is { } tint) blockIcon.Color = tint;
    }
}
