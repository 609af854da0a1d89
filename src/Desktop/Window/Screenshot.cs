using Engine;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG; call it before the frame is shown.</summary>
static class Screenshot
{
    /// <summary>False, with the error logged, when the file could not be written.</summary>
    public static bool Save(string file)
    {
        var path = Path.GetFullPath(file);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"screenshot: {path}");
        else Log.Error($"screenshot \"{path}\" could not be written");
        return saved;
    }
}
