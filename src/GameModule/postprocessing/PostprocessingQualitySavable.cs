/// <summary>
/// The player's choice of post-processing (settings set). Medium by default, from frame times
/// measured at 540 x 960 under the software renderer: Low saves nothing measurable against
/// Medium (the bloom chain's small targets are a small part of the pass), while High's
/// half-size target costs about a fifth more frame time (bench/PostFloor, `--stats`).
/// </summary>
public class PostprocessingQualitySavable : SingleValueSavable<PostprocessingQuality>
{
    protected override PostprocessingQuality DefaultValue => PostprocessingQuality.Medium;
}
