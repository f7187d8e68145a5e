using Raylib_cs;

namespace Impasto.Desktop.Rendering;

// Screenshots read the frame back before it is shown, so they hold exactly what was drawn.
public sealed partial class RaylibRenderer
{
    /// <summary>Saves the window's current frame as a PNG (call after drawing, before EndDrawing); false when it could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!ScreenshotFolders.TryMakeFolder(path, out _)) return false;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
