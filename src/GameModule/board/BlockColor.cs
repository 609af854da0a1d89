using Engine;
using Engine.UI;
using Engine.Rendering;

/// <summary>Gives a new block its colour as soon as it is created, before the block starts, and again when a pooled block comes back.</summary>
public sealed class BlockColor : Component
{
    // The liquid's colours; a block that owns its liquid material takes a new colour through them.
    const string SideColor = "_SideColor";
    const string TopColor = "_TopColor";

    public TetrisBlockMovement? tbm;
    public string currentBlockColor = "";
    public Image? blockIcon;
    public ColorSettings? _colorSettings;

    protected override void Awake()
    {
        tbm = GetComponent<TetrisBlockMovement>();
        blockIcon = GetComponentInChildren<Image>(includeInactive: true);
        Paint();
    }

    /// <summary>Draws one of the level's colours and fills the block with it.</summary>
    public void Paint()
    {
        var name = ColorManager.Find(Scene)?.GenerateRandomBlockColor();
        if (name is null || !LiquidColors.IsColor(name)) return;
        var liquid = tbm?.blockSettings?.LiquidFor(name);
        var body = tbm?.liquidContainer?.GetComponent<MeshRenderer>();
        if (liquid is not null && body is not null) Fill(body, liquid);
        currentBlockColor = name;
        if (blockIcon is not null && _colorSettings?.TintFor(name) is { } tint) blockIcon.Color = tint;
    }

    /// <summary>
    /// A new block shares the colour's liquid; once it has its own copy (its wobble writes to it),
    /// the copy takes the colour's values instead of a new copy being made for every reuse.
    /// </summary>
    void Fill(MeshRenderer body, Material liquid)
    {
        var current = body.SharedMaterial;
        if (current is null || IsSharedLiquid(current) || current.ShaderName != liquid.ShaderName)
        {
            body.Material = liquid;
            return;
        }
        current.SetColor(SideColor, liquid.GetColor(SideColor));
        current.SetColor(TopColor, liquid.GetColor(TopColor));
        current.Name = liquid.Name;
    }

    bool IsSharedLiquid(Material m)
    {
        var settings = tbm!.blockSettings;
        foreach (var color in LiquidColors.All)
            if (ReferenceEquals(color.BlockLiquid(settings), m)) return true;
        return false;
    }
}
