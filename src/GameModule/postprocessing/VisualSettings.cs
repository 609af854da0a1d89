using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A tuning screen: two sliders turn the scene's main light, and two labels show where it points.
/// The other fields are kept for the look tuning they were meant for and are not read.
/// </summary>
public class VisualSettings : Component
{
    public Light mainLight = null!;
    public Material? block, bottle;
    public Slider lightX = null!, lightY = null!;
    public Slider? blockShadowColor, blockHighLightColor, bottleShadowColor, bottleHighLightColor;
    public float standartShadowBlock, standartShadowBottle;
    public TextLabel? bhc, bsc, esc, ehc;
    public TextLabel x = null!, y = null!;
    public SceneObject? settingsPanel;

    protected override void Update()
    {
        var light = mainLight.Object;
        light.EulerAngles = new Vector3(lightX.Value, lightY.Value, 0f);
        var angles = light.EulerAngles;
        x.Text = Whole(angles.X);
        y.Text = Whole(angles.Y);
    }

    static string Whole(float degrees) => ((int)MathF.Round(degrees, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
