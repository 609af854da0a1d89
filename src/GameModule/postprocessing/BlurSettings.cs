using Engine.Rendering;

/// <summary>The blur has no keyword: its own pass runs only when the render pass asks for it.</summary>
[Serializable]
public class BlurSettings : PostprocessSettings
{
    static readonly string BlurOffset = "_BlurOffset";

    public int iterations = 1;
    public float offset = 1f;
    public int downsample = 4;

    public override void SetPropertiesToMaterial(Material _material)
    {
        if (iterations != 1 && enabled) Globals.SetFloat(BlurOffset, offset);
    }
}
