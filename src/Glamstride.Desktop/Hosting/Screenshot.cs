using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>Saves what has been drawn this frame as a PNG; called before the frame is presented.</summary>
public static class Screenshot
{
    /// <summary>Null when saved, else why not.</summary>
    public static string? Save(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null) Directory.CreateDirectory(folder);
            // A picture left from an earlier run must not pass for this one if the export fails.
            if (File.Exists(full)) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot create the folder for {path}: {e.Message}";
        }
        // The batch may still hold the last shapes; they must be in the picture we read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0) return "could not read the picture back from the screen";
            if (!Raylib.ExportImage(image, full) || !File.Exists(full)) return $"could not write {full}";
            return null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
