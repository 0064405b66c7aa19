/*
 * Draws one stage's map when a level is asked for, otherwise a sheet of the whole library, and
 * saves it as a PNG. The exit code is 2 for a stage the set does not have, 1 for a file that
 * cannot be written and 0 once it is saved.
 */
using Glamstride.Desktop.Pictures;

namespace Glamstride.Desktop.Hosting;

/// <summary>Writes a level map or the contact sheet of the shipped levels and exits.</summary>
public static class PictureRun
{
    public static int Run(LaunchOptions options)
    {
        var library = GameCatalog.LoadLevelsForTool();
        Canvas picture;
        if (options.LevelMap is { } which)
        {
            // Stages count from 1 while sets are indexed from 0: in a set of 12, stage 12 passes
            // and 13 is refused.
            if (which.Stage > library.Sets[which.Set].Count)
            {
                Console.Error.WriteLine($"glamstride: set {which.Set} has {library.Sets[which.Set].Count} stages, not {which.Stage}");
                return 2;
            }
            picture = LevelPictures.Map(library, which.Set, which.Stage);
        }
        else picture = LevelPictures.Sheet(library);
        try
        {
            picture.SavePng(options.PicturePath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"glamstride: cannot write {options.PicturePath} ({e.Message})");
            return 1;
        }
        Console.WriteLine($"glamstride: wrote {options.PicturePath} ({picture.Width}x{picture.Height})");
        return 0;
    }
}
