/*
 * Checks that the scene's drawing lists drop a renderer when it is disabled, when a parent is
 * deactivated or when its object is destroyed, and that other components on the same object leave
 * only when the whole object does.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderListTests
{
    [Theory]
    [InlineData("disable the renderer")]
    [InlineData("deactivate a parent")]
    [InlineData("destroy its object")]
    public void A_renderer_is_listed_for_drawing_only_while_enabled_on_an_active_object(string how)
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent");
        var child = parent.AddChild("child");
        var renderer = child.AddComponent<MeshRenderer>();
        var line = child.AddComponent<LineRenderer>();
        var light = child.AddComponent<Light>();
        Assert.Equal([renderer], scene.Rendering.MeshRenderers);

        switch (how)
        {
            case "disable the renderer": renderer.Enabled = false; break;
            case "deactivate a parent": parent.SetActive(false); break;
            case "destroy its object":
                scene.Destroy(child);
                // The lists are checked after a full step following Destroy, not straight after
                // the call.
                scene.Step(0.1f);
                break;
        }

        Assert.Empty(scene.Rendering.MeshRenderers);
        // Disabling the mesh renderer affects that component alone, so the line and the light stay
        // listed; the other two cases take the whole object out.
        Assert.Equal(how == "disable the renderer", scene.Rendering.LineRenderers.Contains(line));
        Assert.Equal(how == "disable the renderer", scene.Rendering.Lights.Contains(light));
    }
}
