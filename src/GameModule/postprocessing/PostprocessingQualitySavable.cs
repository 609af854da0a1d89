/// <summary>
/// The player's choice of post-processing (settings set). Medium by default: at 540 x 960 under
/// the software renderer the game's frame with Medium stays within 1.6 times the floor program
/// that draws the same board with one Medium bloom and a composite (see bench/PostFloor).
/// </summary>
public class PostprocessingQualitySavable : SingleValueSavable<PostprocessingQuality>
{
    protected override PostprocessingQuality DefaultValue => PostprocessingQuality.Medium;
}
