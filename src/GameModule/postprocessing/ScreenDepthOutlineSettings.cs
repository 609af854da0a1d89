/*
 * Publishes the outline's offset, threshold and colour as global shader values, while its on/off
 * state goes to the given material as a keyword.
 */
using Engine;
using Engine.Rendering;

[Serializable]
public class ScreenDepthOutlineSettings : PostprocessSettings
{
    static readonly string ScreenOutlineOffset = "_ScreenOutlineOffset", ScreenOutlineThreshold = "_ScreenOutlineThreshold", ScreenOutlineColor = "_ScreenOutlineColor";

    public Color color = Color.Black;
    public float offset = 0.01f;
    public float threshold = 0.0001f;

    public ScreenDepthOutlineSettings() => shader_keyword = "USE_SCREEN_OUTLINE";

    public override void SetPropertiesToMaterial(Material _material)
    {
        // An offset of zero or below counts as off even when enabled, and the globals keep their
        // earlier values.
        if (SwitchedOff(_material, offset <= 0f || !enabled)) return;
        // Negated: the default 0.01 is sent as -0.01.
        Globals.SetFloat(ScreenOutlineOffset, -offset);
        Globals.SetFloat(ScreenOutlineThreshold, threshold);
        Globals.SetColor(ScreenOutlineColor, color);
    }
}
