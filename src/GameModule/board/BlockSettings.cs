using Engine;
using Engine.Tweening;
using Engine.Rendering;

/// <summary>Tuning shared by every block: input depth, ghosts, move, jump and fall timing, liquids.</summary>
public sealed class BlockSettings
{
    public bool isSpeedBased;
    public bool isWobbling = true;
    public float camZ = 10f;
    public bool isGhostVisible = true;
    public int layerExclude = 7;
    public Template? ghostBlockTemplate;
    public Material? shadowLineMaterial;
    public float moveSpeedDuration = 0.12f;
    public float fallSpeedDuration;
    public float fallDurationInSec = 0.18f;
    public float jumpDurationInSec = 0.15f;
    public string returnClip = ClipNames.BlockReturn;
    public string movementClip = ClipNames.BlockMove;
    public string fallClip = ClipNames.BlockFall;
    public Ease movementEase = Ease.OutQuad;
    public Ease fallingEase = Ease.OutBounce;
    public Material? redLiquid, blueLiquid, yellowLiquid, greenLiquid, blackLiquid, brownLiquid, whiteLiquid, violetLiquid, pinkLiquid, orangeLiquid;

    /// <summary>The block liquid of a colour name, or null when the name is not a colour.</summary>
    public Material? LiquidFor(string name) => LiquidColors.Find(name) is { } color ? color.BlockLiquid(this) : null;
}
